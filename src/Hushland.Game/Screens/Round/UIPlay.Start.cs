using System.Collections;
using Hushland.Game.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

// The ten-second countdown before every round, and its three warning beeps.
public sealed partial class UIPlay
{
    public const float StartSeconds = 10f;
    public static readonly LocalText StartTextCalm = LocalText.Of("hud.startCalm");
    public static readonly LocalText StartTextHurry = LocalText.Of("hud.startHurry");

    /// <summary>The start text for <paramref name="value"/> seconds left: green from 4 up, red below.</summary>
    public static LocalText StartText(float value) => (value < 4f ? StartTextHurry : StartTextCalm).With((int)value);

    private void StartCountdown()
    {
        Engine.Tweens.Kill(this);
        Engine.Tweens.Value(this, StartSeconds, 0f, StartSeconds, ShowStart)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                GameManager.Instance?.EnterGame();
                StopCoroutine(nameof(Warning));
            });
        StopCoroutine(nameof(Warning));
        StartCoroutine(Warning());
    }

    private void ShowStart(float value)
    {
        if (textStartUI is not null)
        {
            textStartUI.SetText(StartText(value));
        }
    }

    /// <summary>Beeps when four, three and two seconds of the start countdown are left.</summary>
    private IEnumerator Warning()
    {
        yield return new WaitForSeconds(6f);
        for (var i = 0; i < 3; i++)
        {
            Play("Warning");
            yield return new WaitForSeconds(1f);
        }
    }
}
