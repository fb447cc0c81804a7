using System.Collections;
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Shared;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>How far the pacing looks for the walls of the start area.</summary>
    public const float WallProbeLength = 40f;

    private const int PacingLegs = 6;

    /// <summary>Before the round opens: pace to and fro across the start area, one unit short of its walls.</summary>
    public void MakeNoise(Vector2 centre)
    {
        run = true;
        StartCoroutine(move_noise(centre));
    }

    private IEnumerator move_noise(Vector2 centre)
    {
        yield return null;
        var (p1, p2) = WallsAcross(Engine.Physics, Position2, centre);
        var start = Position2;
        for (var leg = 0; leg < PacingLegs; leg++)
        {
            var p = leg % 2 == 0 ? p1 : p2;
            Face(p.X > start.X);
            var r = Random.Range(1, 10);
            var t = Vector2.Distance(start, p) / Speed;
            yield return Legs.Walk(new Vector3(p, 0), t);
            if (r <= 3)
            {
                AudioManager.instance?.Play(string.Format(System.Globalization.CultureInfo.InvariantCulture, "voice{0}", r));
                PlayRndBeginGame();
            }
            start = p;
        }
        run = false;
    }

    /// <summary>
    /// The two points one unit inside the walls met on the line through <paramref name="from"/> towards
    /// <paramref name="centre"/>: ahead (beyond the centre) and behind; the centre itself on a side with
    /// no wall within reach.
    /// </summary>
    public static (Vector2 Ahead, Vector2 Behind) WallsAcross(Platform.Physics.PhysicsWorld2D physics, Vector2 from, Vector2 centre)
    {
        var d = centre - from;
        var len = d.Length();
        var u = len > 1e-5f ? d / len : Vector2.Zero;
        var ahead = physics.Raycast(from, u, WallProbeLength, LevelLayers.ObstacleMask) is { } a ? a.Point - u : centre;
        var behind = physics.Raycast(from, -u, WallProbeLength, LevelLayers.ObstacleMask) is { } b ? b.Point + u : centre;
        return (ahead, behind);
    }
}
