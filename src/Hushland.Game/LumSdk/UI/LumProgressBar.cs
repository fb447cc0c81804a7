using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A progress bar: a filled image and a "NN%" text. <see cref="RunFakeProgress"/> fills it toward
/// 100 at a steady pace for a load whose real progress is unknown.
/// </summary>
public class LumProgressBar : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Image? imgProgress;
    public Label? txtProgress;
    public float currentPercent;
#pragma warning restore IDE1006

    private Tween? _fake;

    /// <summary>True while a simulated progress runs.</summary>
    public bool IsRunningFake => _fake is { IsActive: true };

    /// <summary>Shows <paramref name="percent"/> (0..100) on the bar and the text.</summary>
    public void SetProgress(float percent)
    {
        currentPercent = percent;
        if (imgProgress is not null)
        {
            imgProgress.FillAmount = percent / 100f;
        }
        if (txtProgress is not null)
        {
            txtProgress.Text = percent.ToString("F0", CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>
    /// Fills from the current value to 100 at the pace of a whole bar in <paramref name="second"/>
    /// seconds (from 40 with 10 s: 6 s); a full bar starts again from 99. On real time, so a paused or
    /// slowed game does not hold a loading bar back.
    /// </summary>
    public void RunFakeProgress(float second)
    {
        StopFakeProgress();
        if (currentPercent >= 100f)
        {
            SetProgress(99f);
        }
        var from = currentPercent;
        _fake = Engine.Tweens.Value(this, from, 100f, (100f - from) / 100f * second, SetProgress).SetEase(Ease.Linear).SetUpdate(true);
    }

    public void StopFakeProgress()
    {
        _fake?.Kill();
        _fake = null;
    }
}
