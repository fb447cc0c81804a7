/*
 * Walks the monster along DetectPoints, the list that SetupPointDetect clears and refills.
 * StartDetect plans the first route and starts the coroutine, which then plans each following
 * route itself. It ends when a chase has begun or no destination is left.
 */
using System.Collections;
using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Game.Round;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Characters.Bosses;

public abstract partial class BossBase
{
    private LegWalker? _legs;

    private LegWalker Legs => _legs ??= new LegWalker(Transform);

    /// <summary>Walks the route leg by leg with straight timed moves, re-planning at every route end.</summary>
    private IEnumerator TravelPoint()
    {
        if (DetectPoints.Count == 0)
        {
            run = false;
            yield break;
        }
        yield return null;
        var start = GameManager.Flat(Transform.Position);
        if (_follow)
        {
            yield break;
        }
        run = true;
        var i = 0;
        while (true)
        {
            while (i < DetectPoints.Count)
            {
                var p = DetectPoints[i];
                Face(p.X - start.X > 0);
                // Ten units at Speed 5 take 2 seconds; the floor of 0.01 keeps a zero speed from
                // dividing by zero.
                var t = Vector2.Distance(start, p) / Math.Max(0.01f, Speed);
                yield return Legs.Walk(new Vector3(p, 0), t);
                // The list may have been cleared or shortened during the walk, so the index is
                // checked again before it is read.
                if (i >= DetectPoints.Count)
                {
                    yield break;
                }
                start = DetectPoints[i];
                i++;
            }
            // Waiting a frame here keeps an empty new route from looping endlessly within one
            // frame.
            yield return null;
            var status = SetupPointDetect();
            if (_follow)
            {
                yield break;
            }
            if (status == BossRouteStatus.NoDestination)
            {
                run = false;
                yield break;
            }
            run = true;
            i = 0;
        }
    }
}
