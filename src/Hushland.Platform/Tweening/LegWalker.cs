using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Platform.Tweening;

/// <summary>
/// Walks one transform along straight timed legs: <c>yield return legs.Walk(to, seconds)</c> in a
/// routine moves it as <see cref="TweenExtensions.MoveTo"/> does and waits as long, as
/// <c>new WaitForSeconds(seconds)</c> does. Characters walk a leg every second or so all round long,
/// so the walker keeps its tweens and its wait and uses them again instead of making new ones.
/// </summary>
/// <remarks>
/// A leg usually starts on the frame the last one ends, before that frame's tweens run, while the
/// last leg's tween still has its final step to make (it lands on the point the new leg starts
/// from). So a leg takes a tween of its own only once that tween has stopped and left the
/// manager's list; until then it takes another, made if need be: two suffice for legs walked one
/// after another.
/// </remarks>
public sealed class LegWalker(Transform transform)
{
    private readonly List<(Tween Tween, TransformTween Body)> _tweens = new(2);
    private readonly WaitForSeconds _wait = new(0f);

    /// <summary>Tweens made so far (for tests: legs walked one after another need no more than two).</summary>
    public int TweensMade => _tweens.Count;

    /// <summary>Starts moving to <paramref name="to"/> in <paramref name="seconds"/>; the wait to yield for the leg.</summary>
    public WaitForSeconds Walk(Vector3 to, float seconds)
    {
        var tweens = transform.Engine.Tweens;
        var started = false;
        foreach (var (tween, body) in _tweens)
        {
            if (!tween.Listed)
            {
                body.To = to;
                tweens.Restart(tween, seconds);
                started = true;
                break;
            }
        }
        if (!started)
        {
            var body = new TransformTween(transform, TransformTween.Property.Position, to);
            _tweens.Add((tweens.Start(transform, seconds, body), body));
        }
        _wait.Seconds = seconds;
        return _wait;
    }
}
