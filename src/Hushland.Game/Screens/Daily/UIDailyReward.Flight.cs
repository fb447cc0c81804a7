using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Daily;

// The claimed day's coins and rubies burst out of its tile and fly into the counters. The first half
// of the icons carries coins and the second half rubies, so a day of both shows both at once.
public sealed partial class UIDailyReward
{
    public void CoinTweenDailyReward() => Fly(TweenObj.AsSpan(0, TweenObj.Length / 2), "Item/Coin", CoinTransform, "CollectCoin");

    public void RubyTweenDailyReward() => Fly(TweenObj.AsSpan(TweenObj.Length / 2), "Item/Ruby", RubyTransform, "CollectRuby");

    private void Fly(ReadOnlySpan<GameObject> icons, string sprite, Transform? counter, string sound)
    {
        var from = CurrenTransform?.Position ?? Vector3.Zero;
        var to = counter?.Position ?? from;
        var picture = Engine.Resources.LoadSprite(sprite);
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            if (icon is null || !icon.IsAlive())
            {
                Log.Info("TweenObj null");
                return;
            }
            icon.SetActive(true);
            // Whole world units: two to the left at most, and one down.
            var scatter = new Vector3(Random.Range(-2, 1) * RewardFlight.WorldUnit, Random.Range(-1, 0) * RewardFlight.WorldUnit, 0f);
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Sprite = picture;
            }
            var t = icon.Transform;
            t.KillTweens();
            t.LocalScale = new Vector3(2f, 2f, 1f);
            t.Position = from;
            t.MoveTo(from + scatter, 1f).SetEase(Ease.OutExpo);
            t.MoveTo(to, 1f).SetDelay(0.5f + 0.1f * i).SetEase(Ease.InOutCirc).OnComplete(() =>
            {
                Play(sound);
                // Gone into the counter, which counts the amount up.
                icon.SetActive(false);
            });
            t.ScaleTo(new Vector3(0.7f, 0.7f, 1f), 1.5f + 0.1f * i);
        }
    }
}
