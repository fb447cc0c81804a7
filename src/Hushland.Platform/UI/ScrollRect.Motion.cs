using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

// The motion after the frame's updates: wheel glides, flicks slowing down, ends springing back.
public sealed partial class ScrollRect
{
    private Vector2 _wheelPending;
    private bool _wheelEnded;
    private Vector2 _prevPosition;
    private UIRect _prevViewBounds;
    private UIRect _prevContentBounds;
    private bool _hasPrev;

    /// <summary>Velocities below this (units per second) count as stopped.</summary>
    private const float StopSpeed = 1f;

    /// <summary>A spring this close to home (in units) is put there.</summary>
    private const float SnapDistance = 0.1f;

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive())
        {
            return;
        }
        UpdateBounds();
        // Real time: a scroll view on a paused screen still moves under the player's hand.
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            Move(dt);
        }
        var position = Content!.AnchoredPosition;
        if (!_hasPrev || position != _prevPosition || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds)
        {
            _hasPrev = true;
            _prevPosition = position;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            OnValueChanged.Invoke(NormalizedPosition, e => Log.Exception(e, $"{this} value changed"));
        }
    }

    private void Move(float dt)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        if (_dragging)
        {
            _wheelPending = Vector2.Zero;
            if (Inertia)
            {
                // The flick the pointer gives on letting go: the drag's recent speed, smoothed.
                var measured = (before - _prevPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
            }
            return;
        }
        if (_wheelPending != Vector2.Zero)
        {
            Glide(dt);
            return;
        }
        if (_wheelEnded)
        {
            _wheelEnded = false;
            Velocity = Vector2.Zero;
        }
        var offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }
        var position = before;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = axis == 0 ? position.X : position.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var o = axis == 0 ? offset.X : offset.Y;
            if (MovementType == ScrollMovementType.Elastic && o != 0f)
            {
                // The spring keeps its own speed until it is home; the last hair's breadth is snapped.
                if (MathF.Abs(o) < SnapDistance)
                {
                    p += o;
                    v = 0f;
                }
                else
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                p += v * dt;
                if (MathF.Abs(v) < StopSpeed)
                {
                    v = 0f;
                }
            }
            else
            {
                v = 0f;
            }
            if (axis == 0)
            {
                position.X = p;
                velocity.X = v;
            }
            else
            {
                position.Y = p;
                velocity.Y = v;
            }
        }
        Velocity = velocity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            var back = CalculateOffset(position - before);
            position += back;
            if (back.X != 0f)
            {
                Velocity = Velocity with { X = 0f };
            }
            if (back.Y != 0f)
            {
                Velocity = Velocity with { Y = 0f };
            }
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>A share of the wheel's way each frame; the velocity tells what the glide does, so followers see it move.</summary>
    private void Glide(float dt)
    {
        var step = _wheelPending * (1f - MathF.Exp(-WheelGlideRate * dt));
        if (_wheelPending.LengthSquared() < 0.25f || (_wheelPending - step).LengthSquared() < 0.25f)
        {
            step = _wheelPending;
        }
        _wheelPending -= step;
        if (_wheelPending == Vector2.Zero)
        {
            _wheelEnded = true;
        }
        Velocity = step / dt;
        SetContentAnchoredPosition(Content!.AnchoredPosition + step);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>: no overshoot, about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
