using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The coins and rubies that burst out of a reward and then fly to the balance.</summary>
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

    /// <summary>
    /// Sends one icon, drawn as <paramref name="sprite"/> at twice its size, out of <paramref name="from"/>
    /// by a random scatter (after <paramref name="delay"/>), then to <paramref name="target"/>, leaving
    /// <paramref name="stagger"/> later than the first of its burst and calling <paramref name="arrived"/>
    /// there. The caller shrinks it on the way.
    /// </summary>
    public static Transform Launch(GameObject icon, Sprite? sprite, Vector3 from, Vector3 target, GameRandom random, float delay, float stagger, Action arrived)
    {
        icon.SetActive(true);
        var scatter = Scatter(random);
        if (icon.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
        var t = icon.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(2f, 2f, 1f);
        t.Position = from;
        t.MoveTo(from + scatter, 1f).SetDelay(delay).SetEase(Ease.OutExpo);
        t.MoveTo(target, 1f).SetDelay(delay + 0.5f + stagger).SetEase(Ease.InOutCirc).OnComplete(arrived);
        return t;
    }
}
