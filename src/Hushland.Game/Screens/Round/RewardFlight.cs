using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The flight of the coins and rubies a reward pays: each icon bursts out of the reward at twice its
/// size, scatters, then flies into its balance and chimes as it lands. Every screen that pays one
/// (the win screen, the top-ups, the new-skin offer) flies its icons through here.
/// </summary>
internal static class RewardFlight
{
    /// <summary>
    /// The bursts scatter by a couple of the game's world units (the camera shows 16 of them from top
    /// to bottom); on a canvas 1080 units high that is 67.5 canvas units each.
    /// </summary>
    public const float WorldUnit = 1080f / 16f;

    /// <summary>x uniform in −2..2 and y in −1..1 world units, in canvas units.</summary>
    public static Vector3 Scatter(GameRandom random) =>
        new(random.Range(-2f, 2f) * WorldUnit, random.Range(-1f, 1f) * WorldUnit, 0f);

    /// <summary>How an icon shrinks on its way: to what size, over how long, from when.</summary>
    public readonly record struct Shrink(float To, float Seconds, float Delay = 0f);

    /// <summary>
    /// Flies <paramref name="icon"/> (a ruby or a coin) from <paramref name="from"/> to <paramref name="to"/>:
    /// the scatter starts after <paramref name="burstDelay"/> and lasts a second, the flight home leaves
    /// at <paramref name="leaveAfter"/> and lasts a second; <paramref name="arrived"/> runs as it lands.
    /// Returns the shrink, which ends last.
    /// </summary>
    public static Tween Fly(GameObject icon, bool ruby, Vector3 from, Vector3 to, float burstDelay, float leaveAfter, Shrink shrink, Action? arrived = null)
    {
        var engine = icon.Engine;
        icon.SetActive(true);
        var scatter = Scatter(engine.Random);
        if (icon.GetComponent<Image>() is { } image)
        {
            image.Sprite = engine.Resources.LoadSprite(ruby ? "Item/Ruby" : "Item/Coin");
        }
        var t = icon.Transform;
        t.KillTweens();
        t.Position = from;
        t.LocalScale = new Vector3(2f, 2f, 1f);
        t.MoveTo(from + scatter, 1f).SetDelay(burstDelay).SetEase(Ease.OutExpo);
        var sound = ruby ? "CollectRuby" : "CollectCoin";
        t.MoveTo(to, 1f).SetDelay(leaveAfter).SetEase(Ease.InOutCirc).OnComplete(() =>
        {
            RoundAudio.Play(engine, sound);
            arrived?.Invoke();
        });
        return t.ScaleTo(new Vector3(shrink.To, shrink.To, 1f), shrink.Seconds).SetDelay(shrink.Delay);
    }
}
