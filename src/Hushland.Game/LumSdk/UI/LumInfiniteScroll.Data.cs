using System.Globalization;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

// The items: their lengths and offsets, the views that show them, and the operations that change the data.
public sealed partial class LumInfiniteScroll
{
    /// <summary>Shows <paramref name="count"/> items from the start: lengths and offsets anew, views made if there are none, the list scrolled to its start.</summary>
    public void InitData(int count) => Reset(count, toStart: true);

    /// <summary>
    /// After the owner loaded <paramref name="newCount"/> more items at one end (now
    /// <paramref name="count"/> in all): keeps the items that were on screen there, the new ones just
    /// past the viewport's edge.
    /// </summary>
    public void ApplyDataTo(int count, int newCount, Direction direction)
    {
        _count = Math.Max(0, count);
        if (_views.Length >= _count)
        {
            InitData(_count);
            return;
        }
        if (_scroll is null || _content is null)
        {
            return;
        }
        var length = CalcSizesPositions(_count);
        SetContentLength(length);
        newCount = Math.Clamp(newCount, 0, _count);
        if (direction is Direction.Top or Direction.Left)
        {
            SetAlong(Span(0, newCount));
        }
        else
        {
            SetAlong(length - Span(_count - newCount, newCount) - ContainerLength);
        }
        var first = FirstVisible();
        _previousPosition = first;
        for (var index = first; index < _count && index < first + _views.Length; index++)
        {
            Show(index % _views.Length, index);
        }
    }

    /// <summary>
    /// Sets the content's length to <paramref name="size"/> and fills the views from item
    /// <paramref name="index"/> on, one per view; views left over when the items run out are hidden.
    /// </summary>
    public void MoveDataTo(int index, float size)
    {
        if (_content is null || _views.Length == 0)
        {
            return;
        }
        SetContentLength(size);
        index = Math.Max(0, index);
        for (var pass = 0; pass < _views.Length; pass++, index++)
        {
            var slot = index % _views.Length;
            _views[slot].Name = index.ToString(CultureInfo.InvariantCulture);
            if (index < _count)
            {
                Show(slot, index);
            }
            else
            {
                _views[slot].SetActive(false);
            }
        }
    }

    /// <summary>Takes item <paramref name="index"/> out: one item fewer, the later ones close up, what was on screen stays there.</summary>
    public void Recycle(int index)
    {
        if (index < 0 || index >= _count)
        {
            return;
        }
        _count--;
        var length = CalcSizesPositions(_count);
        var name = index.ToString(CultureInfo.InvariantCulture);
        var view = Array.Find(_views, v => v.Name == name);
        view?.SetActive(false);
        // Refilled from the first item the views hold, so a scrolled list keeps what it showed.
        MoveDataTo(Math.Max(0, _previousPosition), length);
    }

    /// <summary>No items: every view hidden.</summary>
    public void RecycleAll()
    {
        _count = 0;
        foreach (var view in _views)
        {
            view.SetActive(false);
        }
    }

    /// <summary>Fills every shown view again for the item it holds (the data changed, not the count).</summary>
    public void UpdateVisible()
    {
        for (var i = 0; i < _views.Length; i++)
        {
            var active = i < _count;
            _views[i].SetActive(active);
            if (active && int.TryParse(_views[i].Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index < _count)
            {
                Fill(i, index);
            }
        }
    }

    /// <summary>Throws the views away and makes new ones from <see cref="Prefab"/> (call <see cref="InitData"/> after).</summary>
    public void RefreshViews()
    {
        foreach (var view in _views)
        {
            Destroy(view);
        }
        _views = [];
        _rects = [];
        CreateViews();
    }

    /// <summary>
    /// Every item's length and offset from the content's start (negative downwards in a vertical
    /// list); returns the content's whole length.
    /// </summary>
    private float CalcSizesPositions(int count)
    {
        _heights = new Dictionary<int, int>(count);
        _widths = new Dictionary<int, int>(count);
        _positions = new Dictionary<int, float>(count);
        var sizes = IsVertical ? _heights : _widths;
        var measure = IsVertical ? OnHeight : OnWidth;
        var start = IsVertical ? TopPadding : LeftPadding;
        var end = IsVertical ? BottomPadding : RightPadding;
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            var size = measure?.Invoke(i) ?? 0;
            sizes[i] = size;
            var offset = start + i * ItemSpacing + sum;
            _positions[i] = IsVertical ? -offset : offset;
            sum += size;
        }
        return sum + start + end + (count > 0 ? (count - 1) * ItemSpacing : 0);
    }

    /// <summary>As many views as the viewport holds items of the average length, plus four; made only when there are none and there is something to measure.</summary>
    private void CreateViews()
    {
        if (_views.Length > 0 || _content is null || Prefab is null)
        {
            return;
        }
        var sizes = IsVertical ? _heights : _widths;
        if (sizes.Count == 0)
        {
            return;
        }
        var sum = 0;
        foreach (var size in sizes.Values)
        {
            sum += size;
        }
        // Items of no length would ask for a view per unit of the viewport; one unit is the least.
        var average = Math.Max(1, sum / sizes.Count);
        var count = IsVertical
            ? (int)ContainerLength / average + 4
            : (int)Math.Round(ContainerLength / average, MidpointRounding.ToEven) + 4;
        _views = new GameObject[count];
        _rects = new RectTransform[count];
        for (var i = 0; i < count; i++)
        {
            var view = Engine.Resources.Instantiate(Prefab, Vector3.Zero, 0f);
            view.Transform.SetParent(_content.Transform, worldPositionStays: false);
            view.Transform.LocalScale = Vector3.One;
            view.Transform.LocalPosition = Vector3.Zero;
            var rect = view.GetComponent<RectTransform>() ?? view.AddComponent<RectTransform>();
            rect.Pivot = IsVertical ? UIAnchor.Top : UIAnchor.Left;
            rect.AnchorMin = IsVertical ? UIAnchor.TopLeft : UIAnchor.BottomLeft;
            rect.AnchorMax = IsVertical ? UIAnchor.TopRight : UIAnchor.TopLeft;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            _views[i] = view;
            _rects[i] = rect;
        }
    }

    /// <summary>Views 0… show items 0…; the list goes to its start when <paramref name="toStart"/>.</summary>
    private void Reset(int count, bool toStart)
    {
        if (_content is null)
        {
            return;
        }
        count = Math.Max(0, count);
        var length = CalcSizesPositions(count);
        CreateViews();
        _previousPosition = 0;
        _saveStepPosition = -1;
        _count = count;
        SetContentLength(length);
        if (toStart)
        {
            SetAlong(0f);
        }
        for (var i = 0; i < _views.Length; i++)
        {
            var active = i < count;
            _views[i].SetActive(active);
            if (active)
            {
                Show(i, i);
            }
        }
    }

    /// <summary>Puts item <paramref name="index"/> into view slot <paramref name="slot"/>: shown, placed, sized, named and filled.</summary>
    private void Show(int slot, int index)
    {
        var view = _views[slot];
        view.SetActive(true);
        var rect = _rects[slot];
        var size = Size(index);
        var position = _positions.GetValueOrDefault(index);
        rect.SizeDelta = IsVertical ? new Vector2(rect.SizeDelta.X, size) : new Vector2(size, rect.SizeDelta.Y);
        rect.AnchoredPosition = IsVertical ? new Vector2(rect.AnchoredPosition.X, position) : new Vector2(position, rect.AnchoredPosition.Y);
        view.Name = index.ToString(CultureInfo.InvariantCulture);
        Fill(slot, index);
    }

    private void Fill(int slot, int index)
    {
        try
        {
            OnFill(index, _views[slot]);
        }
        catch (Exception e)
        {
            // One item the owner cannot fill leaves that view as it was, not the list broken.
            Log.Exception(e, $"{this} filling item {index}");
        }
    }

    private int Size(int index) => (IsVertical ? _heights : _widths).GetValueOrDefault(index);

    /// <summary>The sum of length and spacing of <paramref name="count"/> items from <paramref name="from"/>.</summary>
    private float Span(int from, int count)
    {
        var sum = 0f;
        for (var i = from; i < from + count; i++)
        {
            sum += Size(i) + ItemSpacing;
        }
        return sum;
    }

    /// <summary>The first item whose far edge lies below the viewport's start: the one step 3 of the recycling settles on.</summary>
    private int FirstVisible()
    {
        var top = Along - ItemSpacing;
        var index = 0;
        while (index < _count - 1 && top > MathF.Abs(_positions.GetValueOrDefault(index)) + Size(index))
        {
            index++;
        }
        return index;
    }

    /// <summary>The last item that starts before the viewport's far edge.</summary>
    private int LastVisible()
    {
        var end = Along + ContainerLength;
        var index = FirstVisible();
        while (index < _count - 1 && MathF.Abs(_positions.GetValueOrDefault(index + 1)) < end)
        {
            index++;
        }
        return index;
    }

    private float ContainerLength => _container is null ? 0f : IsVertical ? _container.Size.Y : _container.Size.X;

    /// <summary>How far the list is scrolled from its start: the content's y when vertical, minus its x when horizontal.</summary>
    private float Along => _content is null ? 0f : IsVertical ? _content.AnchoredPosition.Y : -_content.AnchoredPosition.X;

    private void SetAlong(float value)
    {
        var p = _content!.AnchoredPosition;
        _content.AnchoredPosition = IsVertical ? p with { Y = value } : p with { X = -value };
    }

    private void SetContentLength(float length)
    {
        var s = _content!.SizeDelta;
        _content.SizeDelta = IsVertical ? s with { Y = length } : s with { X = length };
    }
}
