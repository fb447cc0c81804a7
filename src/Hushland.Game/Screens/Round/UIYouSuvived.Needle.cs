using System.Collections;
using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

// The multiplier meter: a needle swinging across the ×2, ×3 and ×5 zones.
public sealed partial class UIYouSuvived
{
    public const float SwingSeconds = 1f;
    public const float SwingPause = 1.01f;

    /// <summary>
    /// The multiplier under a needle at <paramref name="degrees"/> (0 straight up, positive to the
    /// left), read as 0..360: the outer zones ×2, the next ones ×3, the middle ×5.
    /// </summary>
    public static int RateOfAngle(float degrees)
    {
        var a = (degrees % 360f + 360f) % 360f;
        if ((a >= 40f && a <= 90f) || (a >= 270f && a < 310f))
        {
            return 2;
        }
        if ((a >= 10f && a < 40f) || (a >= 310f && a < 350f))
        {
            return 3;
        }
        return 5;
    }

    /// <summary>The multiplier the needle points at now.</summary>
    public int CurrentRate => RateOfAngle(StickObject?.Transform.LocalRotation ?? 0f);

    private IEnumerator RotateStick()
    {
        while (!rotateClock)
        {
            Swing(90f, -90f);
            yield return new WaitForSeconds(SwingPause);
            Swing(-90f, 90f);
            yield return new WaitForSeconds(SwingPause);
        }
    }

    private void Swing(float from, float to)
    {
        if (StickObject is null)
        {
            return;
        }
        var needle = StickObject.Transform;
        needle.LocalRotation = from;
        Engine.Tweens.Start(needle, SwingSeconds, static () => { }, e =>
        {
            needle.LocalRotation = from + (to - from) * e;
            ShowRate();
        }).SetEase(Ease.Linear);
    }

    private void ShowRate()
    {
        var multiplier = CurrentRate;
        if (coinReward is not null)
        {
            coinReward.Text = (multiplier * reward).ToString(CultureInfo.InvariantCulture);
        }
        if (rateRewardText is not null)
        {
            rateRewardText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier);
        }
    }

    private void StopNeedle()
    {
        StopCoroutine(nameof(RotateStick));
        StickObject?.Transform.KillTweens();
    }
}
