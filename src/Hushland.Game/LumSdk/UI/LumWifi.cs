/*
 * Shows a latency reading that a caller passes to SetValue; nothing here measures or polls. Start
 * puts the display in its good state through ClearUI, and both paths tint icon and text alike
 * through Paint. Colour and picture follow separate thresholds, so they need not change together.
 */
using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>A signal-strength readout in milliseconds: colour from good to bad, a bad picture and notice past a threshold.</summary>
public class LumWifi : Behaviour
{
    public Image? imgWifi;
    public Label? txtWifi;
    public Sprite?[] sprWifis = [];
    public Color cGood = Color.Green;
    public Color cBad = Color.Red;
    public GameObject? goWifiBadNotify;
    public float valueGood = 100f;
    public float valueBad = 300f;
    public float valueChangeImage = 200f;

    public void ClearUI()
    {
        Paint(cGood);
        if (txtWifi is not null)
        {
            txtWifi.Text = valueGood.ToString(CultureInfo.InvariantCulture) + "ms";
        }
        // With fewer than two sprites the picture is left as it is, here and in SetValue.
        if (sprWifis.Length > 1 && imgWifi is not null)
        {
            imgWifi.Sprite = sprWifis[0];
        }
        goWifiBadNotify?.SetActive(false);
    }

    public void SetValue(float value)
    {
        // With the defaults, 150 gives (150 - 100) / (300 - 100) = 0.25. If both limits are equal,
        // the first two tests catch any number, so the division never meets a zero range.
        var t = value <= valueGood ? 0f
            : value >= valueBad ? 1f
            : (value - valueGood) / (valueBad - valueGood);
        if (txtWifi is not null)
        {
            txtWifi.Text = value.ToString("F0", CultureInfo.InvariantCulture) + "ms";
        }
        // Inclusive: by default exactly 200 already counts as bad, while the colour is only
        // halfway.
        var bad = value >= valueChangeImage;
        if (sprWifis.Length > 1 && imgWifi is not null)
        {
            imgWifi.Sprite = sprWifis[bad ? 1 : 0];
        }
        goWifiBadNotify?.SetActive(bad);
        Paint(Color.Lerp(cGood, cBad, t));
    }

    protected override void Start() => ClearUI();

    private void Paint(Color c)
    {
        if (imgWifi is not null)
        {
            imgWifi.Color = c;
        }
        if (txtWifi is not null)
        {
            txtWifi.Color = c;
        }
    }
}
