/*
 * Builds tweens that move, scale, rotate, fade or recolour a target, and hands each to the
 * engine's tween manager, which steps it once per frame. Whole-vector moves and scales use a
 * TransformTween body; the rest pass two closures sharing a captured start value. That value is
 * read when the tween begins, after any delay set on the returned Tween, not when the method is
 * called.
 */
using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Tweening;

/// <summary>The tweens game code starts on transforms and on things with colour or opacity.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) =>
        t.Engine.Tweens.Start(t, duration, new TransformTween(t, TransformTween.Property.Position, to));

    /// <summary>
    /// Writes X alone, so it can run beside MoveYTo on the same transform; MoveTo writes the whole
    /// vector and would compete with it.
    /// </summary>
    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Axis(t, duration, () => t.Position, v => t.Position = v, 0, x);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Axis(t, duration, () => t.Position, v => t.Position = v, 1, y);

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        t.Engine.Tweens.Start(t, duration, new TransformTween(t, TransformTween.Property.LocalPosition, to));

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Axis(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, 0, x);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Axis(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, 1, y);

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) =>
        t.Engine.Tweens.Start(t, duration, new TransformTween(t, TransformTween.Property.LocalScale, to));

    public static Tween ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    /// <summary>Rotates the local rotation about z to <paramref name="degrees"/> (no wrapping: 90 → −90 turns through 0).</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration)
    {
        var from = 0f;
        return t.Engine.Tweens.Start(t, duration, () => from = t.LocalRotation, e => t.LocalRotation = from + (degrees - from) * e);
    }

    /// <summary>
    /// The class constraint matters: a struct would be captured as a copy, and its tween could not
    /// be found by reference in Kill. The tween belongs to the target itself, so KillTweens on its
    /// transform does not cancel it.
    /// </summary>
    public static Tween FadeTo<T>(this T target, float alpha, float duration, Engine engine) where T : class, IAlphaTarget
    {
        var from = 0f;
        return engine.Tweens.Start(target, duration, () => from = target.Alpha, e => target.Alpha = from + (alpha - from) * e);
    }

    public static Tween ColorTo<T>(this T target, Color to, float duration, Engine engine) where T : class, IColorTarget
    {
        var from = default(Color);
        return engine.Tweens.Start(target, duration, () => from = target.Color, e => target.Color = Color.Lerp(from, to, e));
    }

    /// <summary>Fades a component that has an opacity, on its own engine.</summary>
    public static Tween FadeTo<T>(this T target, float alpha, float duration) where T : Component, IAlphaTarget =>
        target.FadeTo(alpha, duration, target.Engine);

    public static Tween ColorTo<T>(this T target, Color to, float duration) where T : Component, IColorTarget =>
        target.ColorTo(to, duration, target.Engine);

    /// <summary>Cancels every tween running on this transform.</summary>
    public static int KillTweens(this Component target, bool complete = false) => target.Engine.Tweens.Kill(target, complete);

    private static Tween Axis(Transform t, float duration, Func<Vector3> get, Action<Vector3> set, int axis, float to)
    {
        // Placeholder until the begin closure overwrites it; both closures share this variable.
        var from = 0f;
        // Axis 0 is X; any other value means Y.
        return t.Engine.Tweens.Start(t, duration, () => from = axis == 0 ? get().X : get().Y, e =>
        {
            // Read afresh each step so that changes made to the other components meanwhile survive
            // the write.
            var v = get();
            // From 2 to 10 at eased 0.25 gives 4; an overshooting 1.1 gives 10.8, as nothing
            // clamps here.
            var value = from + (to - from) * e;
            set(axis == 0 ? v with { X = value } : v with { Y = value });
        });
    }
}
