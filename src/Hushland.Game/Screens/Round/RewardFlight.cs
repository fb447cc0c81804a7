using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Round;

/// <summary>The scatter of the coins and rubies that burst out of a reward before they fly to the balance.</summary>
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
}
