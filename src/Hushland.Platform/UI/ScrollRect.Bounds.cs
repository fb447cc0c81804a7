using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

// Where the content lies in the viewport, how far it is past an end, and the normalised position.
public sealed partial class ScrollRect
{
    private UIRect _viewBounds;
    private UIRect _contentBounds;

    /// <summary>Both axes of the normalised position: 0 shows the left or bottom end, 1 the right or top end; beyond while pulled past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end, 1 the right end. Content narrower than the viewport reads 0 or 1 by which side it sticks out.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom end, 1 the top end. Content lower than the viewport reads 0 or 1 by which side it sticks out.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var viewMin = Axis(_viewBounds.Min, axis);
        var contentMin = Axis(_contentBounds.Min, axis);
        var hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        if (hidden <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>Puts the content where the normalised position says on one axis and stops its motion there.</summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive() || !float.IsFinite(value))
        {
            return;
        }
        UpdateBounds();
        var hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        var wantedMin = Axis(_viewBounds.Min, axis) - value * hidden;
        var position = Content!.AnchoredPosition;
        var shifted = Axis(position, axis) + wantedMin - Axis(_contentBounds.Min, axis);
        if (MathF.Abs(Axis(position, axis) - shifted) > 0.01f)
        {
            position = axis == 0 ? position with { X = shifted } : position with { Y = shifted };
            Content.AnchoredPosition = position;
            Velocity = axis == 0 ? Velocity with { X = 0f } : Velocity with { Y = 0f };
            _wheelPending = axis == 0 ? _wheelPending with { X = 0f } : _wheelPending with { Y = 0f };
            UpdateBounds();
        }
    }

    /// <summary>
    /// The viewport's rectangle and the content's bounds in viewport units. Content smaller than the
    /// viewport counts as viewport-sized, grown about its pivot, so it rests where its pivot puts it.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (!Content.IsAlive() || !Matrix3x2.Invert(view.GetCanvasMatrix(), out var toView))
        {
            _contentBounds = _viewBounds;
            return;
        }
        var content = Content!;
        var r = content.Rect;
        var m = content.GetCanvasMatrix() * toView;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var excess = _viewBounds.Size - (max - min);
        var pivot = content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        _contentBounds = UIRect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to go back to stay within the ends (zero when it would).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin)
            {
                offset.X = _viewBounds.XMin - min.X;
            }
            else if (max.X < _viewBounds.XMax)
            {
                offset.X = _viewBounds.XMax - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax)
            {
                offset.Y = _viewBounds.YMax - max.Y;
            }
            else if (min.Y > _viewBounds.YMin)
            {
                offset.Y = _viewBounds.YMin - min.Y;
            }
        }
        return offset;
    }

    /// <summary>How much of a pull <paramref name="overStretching"/> past an end shows: less and less of it, never a whole viewport.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
