using System.Collections;
using Hushland.Game.Texts;
using Hushland.Platform.UI;

namespace LumSdk.UI;

// Following the scroll: recycling the views, the pull labels, the release, and the moves to an end.
public sealed partial class LumInfiniteScroll
{
    private const string MoveRoutine = "MoveTo";

    /// <summary>The frame a view last moved in: one a frame at most.</summary>
    private long _steppedFrame = -1;

    /// <summary>Moves the list to one end over <see cref="SCROLL_DURATION"/>, unless the last accepted call was under <see cref="UPDATE_TIME_DIFF"/> milliseconds ago.</summary>
    public void MoveToSide(Direction direction)
    {
        var now = Time.RealtimeSinceStartupPrecise;
        if (_lastMoveTime is { } last && (now - last) * 1000.0 < UPDATE_TIME_DIFF)
        {
            return;
        }
        _lastMoveTime = now;
        StartMove(direction);
    }

    /// <summary>To the left end, at once (no throttle).</summary>
    public void OnBack() => StartMove(Direction.Left);

    /// <summary>To the right end, at once (no throttle).</summary>
    public void OnNext() => StartMove(Direction.Right);

    /// <summary>
    /// The timed routine of a move to an end: the normalised position eases from where it is to the
    /// end while the velocity, fading, points the way the content goes, so the recycling follows.
    /// </summary>
    public IEnumerator MoveTo(Direction direction)
    {
        var scroll = _scroll;
        if (scroll is null)
        {
            yield break;
        }
        var vertical = IsVertical;
        var speed = SCROLL_SPEED;
        var start = vertical ? scroll.VerticalNormalizedPosition : scroll.HorizontalNormalizedPosition;
        var end = direction is Direction.Bottom or Direction.Left ? 0f : 1f;
        var sign = MotionSign(direction);
        var timer = 0f;
        while (timer <= 1f)
        {
            var t = Math.Clamp(timer, 0f, 1f);
            speed *= 1f - t;
            SetNormalized(scroll, start + t * (end - start));
            SetVelocity(scroll, sign * speed);
            timer += Time.DeltaTime / SCROLL_DURATION;
            yield return null;
        }
        // The last step lands on the end itself, not a frame short of it.
        SetNormalized(scroll, end);
        SetVelocity(scroll, sign * SCROLL_SPEED);
    }

    /// <summary>A drag let go over the list: the pull that was far enough loads.</summary>
    public void OnDrop(PointerEventData eventData)
    {
        if (IsVertical)
        {
            Release(ref _isCanLoadUp, ref _isCanLoadDown, Direction.Top, Direction.Bottom, "DropVertical");
        }
        else
        {
            Release(ref _isCanLoadLeft, ref _isCanLoadRight, Direction.Left, Direction.Right, "OnPull");
        }
    }

    /// <summary>The start's pull loads first, else the end's; both are spent either way.</summary>
    private void Release(ref bool atStart, ref bool atEnd, Direction start, Direction end, string logLine)
    {
        if (atStart)
        {
            OnPull(start);
        }
        else if (atEnd)
        {
            OnPull(end);
        }
        atStart = false;
        atEnd = false;
        Log.Info(logLine);
    }

    /// <summary>
    /// Every frame: when the list has scrolled past an item, one view moves from the end it left to
    /// the end it nears, at most one a frame.
    /// </summary>
    protected override void Update()
    {
        if (_count <= 0 || _scroll is null || _content is null || _views.Length == 0)
        {
            return;
        }
        var top = Along - ItemSpacing;
        var start = IsVertical ? TopPadding : LeftPadding;
        if (top <= 0f && MathF.Abs(AlongOf(_rects[0])) > start + 10f)
        {
            // Back at the start with the first view holding a later item: show the start again, where the list is.
            Reset(_count, toStart: false);
            return;
        }
        if (!FollowStep(top))
        {
            CatchUp();
        }
    }

    /// <summary>
    /// The list's own pace: about twice an item of scrolling, while the scroll view moves, the first
    /// view shown goes one item on (the previous first item went past the start) or back. True when a
    /// view moved.
    /// </summary>
    private bool FollowStep(float top)
    {
        if (top < 0f || !_positions.TryGetValue(_previousPosition, out var previousOffset) || !TryGetSize(_previousPosition, out var previousSize))
        {
            return false;
        }
        var candidate = top > MathF.Abs(previousOffset) + previousSize ? _previousPosition + 1 : _previousPosition - 1;
        // The first item's length less the padding is the step; one of no length would divide by zero.
        var unit = (int)(_positions.GetValueOrDefault(0) + Size(0));
        var step = (int)(top + top / 1.25f) / Math.Max(1, Math.Abs(unit));
        if (step == _saveStepPosition)
        {
            return false;
        }
        _saveStepPosition = step;
        // Along the list: positive while it scrolls on towards its end.
        var velocity = IsVertical ? _scroll!.Velocity.Y : -_scroll!.Velocity.X;
        if (candidate < 0 || candidate == _previousPosition || velocity == 0f)
        {
            return false;
        }
        // Only the way the list goes: a view taken from the end the list is nearing would leave a gap there.
        if ((candidate > _previousPosition) != (velocity > 0f))
        {
            return false;
        }
        if (candidate > _previousPosition)
        {
            StepForward();
        }
        else
        {
            StepBack();
        }
        return true;
    }

    /// <summary>
    /// What the pace above cannot promise: when it skipped steps (a fast scroll) or the list came to
    /// rest between two, views are missing from the viewport. Then one view a frame moves towards it,
    /// until the views cover what is on screen again.
    /// </summary>
    private void CatchUp()
    {
        if (_steppedFrame == Time.FrameCount || _views.Length == 0 || _count <= 0)
        {
            return;
        }
        var first = FirstVisible();
        var last = LastVisible();
        if (_previousPosition > first)
        {
            StepBack();
        }
        else if (_previousPosition + _views.Length - 1 < last)
        {
            StepForward();
        }
    }

    /// <summary>The view of the first item shown takes the item after the last one shown.</summary>
    private void StepForward()
    {
        _steppedFrame = Time.FrameCount;
        var n = _views.Length;
        var candidate = _previousPosition + 1;
        var slot = candidate % n - 1;
        if (slot < 0)
        {
            slot = n - 1;
        }
        var index = candidate + n - 1;
        if (index < _count)
        {
            Show(slot, index);
        }
        _previousPosition = candidate;
    }

    /// <summary>The view of the last item shown takes the item before the first one shown.</summary>
    private void StepBack()
    {
        _steppedFrame = Time.FrameCount;
        var candidate = _previousPosition - 1;
        Show(candidate % _views.Length, candidate);
        _previousPosition = candidate;
    }

    /// <summary>The scroll view moved: show, switch or hide the pull labels, and note whether a release now would load.</summary>
    private void OnScrollChange(System.Numerics.Vector2 normalized)
    {
        if (IsVertical)
        {
            _isCanLoadUp = false;
            _isCanLoadDown = false;
        }
        else
        {
            _isCanLoadLeft = false;
            _isCanLoadRight = false;
        }
        if (_views.Length == 0 || _content is null || _scroll is null)
        {
            return;
        }
        var position = IsVertical ? _content.AnchoredPosition.Y : _content.AnchoredPosition.X;
        var along = IsVertical ? normalized.Y : normalized.X;
        var fits = ContentLength <= ContainerLength;
        float far;
        if ((IsVertical && along < 0f) || (!IsVertical && along > 1f))
        {
            far = position - _previousScrollPosition;
        }
        else if (fits)
        {
            // Content that fits reads 0 or 1 at rest: the position itself is the pull.
            far = position;
        }
        else
        {
            _previousScrollPosition = position;
            far = 0f;
        }
        if (IsVertical)
        {
            _isCanLoadUp = PullLabel(TopLabel, IsPullTop, -position, TopPullLabel, TopReleaseLabel);
            _isCanLoadDown = PullLabel(BottomLabel, IsPullBottom, far, BottomPullLabel, BottomReleaseLabel);
        }
        else
        {
            _isCanLoadLeft = PullLabel(LeftLabel, IsPullLeft, position, LeftPullLabel, LeftReleaseLabel);
            _isCanLoadRight = PullLabel(RightLabel, IsPullRight, -far, RightPullLabel, RightReleaseLabel);
        }
        // The scroll view moves after the frame's updates (flicks, the wheel, springs): a view missing
        // from what it just uncovered is put there before the frame is drawn.
        if (_count > 0)
        {
            CatchUp();
        }
    }

    /// <summary>One end's label for a pull of <paramref name="pulled"/> units past it; true when a release would load.</summary>
    private bool PullLabel(Label? label, bool enabled, float pulled, LocalText pullText, LocalText releaseText)
    {
        if (!enabled || pulled <= LabelOffset)
        {
            label?.GameObject.SetActive(false);
            return false;
        }
        var release = pulled > LabelOffset * PullValue;
        if (label is not null)
        {
            label.GameObject.SetActive(true);
            label.SetText(release ? releaseText : pullText);
        }
        return release;
    }

    private void StartMove(Direction direction)
    {
        StopCoroutine(MoveRoutine);
        StartCoroutine(MoveRoutine, MoveTo(direction));
    }

    /// <summary>Which way the content goes towards that end: up the axis for the bottom and the left, down it for the top and the right.</summary>
    private static float MotionSign(Direction direction) => direction is Direction.Top or Direction.Right ? -1f : 1f;

    private void SetNormalized(ScrollRect scroll, float value)
    {
        if (IsVertical)
        {
            scroll.VerticalNormalizedPosition = value;
        }
        else
        {
            scroll.HorizontalNormalizedPosition = value;
        }
    }

    private void SetVelocity(ScrollRect scroll, float value) =>
        scroll.Velocity = IsVertical ? scroll.Velocity with { Y = value } : scroll.Velocity with { X = value };

    private bool TryGetSize(int index, out int size) => (IsVertical ? _heights : _widths).TryGetValue(index, out size);

    private float AlongOf(RectTransform rect) => IsVertical ? rect.AnchoredPosition.Y : rect.AnchoredPosition.X;

    private float ContentLength => _content is null ? 0f : IsVertical ? _content.SizeDelta.Y : _content.SizeDelta.X;
}
