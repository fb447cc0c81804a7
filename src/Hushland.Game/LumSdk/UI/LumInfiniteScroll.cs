using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A recycling list on a <see cref="ScrollRect"/>: any number of items of varying length shown with a
/// small, fixed set of views (made from <see cref="Prefab"/>, as many as the viewport holds plus four)
/// that are moved and refilled as the list scrolls, at most one per frame, and pull-to-refresh at
/// both ends. <see cref="Type"/> 0 lists top to bottom, anything else left to right. The owner gives
/// each item's length (<see cref="OnHeight"/> or <see cref="OnWidth"/>) and fills a view for an index
/// (<see cref="OnFill"/>).
/// </summary>
/// <remarks>
/// Put it on the scroll view's object, set its fields while that object is inactive (it takes the
/// scroll view and makes its labels when it wakes), then call <see cref="InitData"/>. The data
/// operations are in LumInfiniteScroll.Data.cs, scrolling, pulls and moves in
/// LumInfiniteScroll.Scrolling.cs.
/// </remarks>
public sealed partial class LumInfiniteScroll : Behaviour, IDropHandler
{
    /// <summary>The ends of the list.</summary>
    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Milliseconds between two accepted <see cref="MoveToSide"/> calls.</summary>
    public const int UPDATE_TIME_DIFF = 500;

    /// <summary>The velocity a move to an end starts with and leaves behind, in viewport units per second.</summary>
    public const float SCROLL_SPEED = 50.0f;

    /// <summary>How long a move to an end takes, in seconds.</summary>
    public const float SCROLL_DURATION = 0.25f;

    /// <summary>Font size of the pull labels.</summary>
    public const float LabelFontSize = 24f;

    /// <summary>What the owner's view is filled with for an index (does nothing until set).</summary>
    public Action<int, GameObject> OnFill = (_, _) => { };

    /// <summary>The player let go of a pull far enough past that end (does nothing until set).</summary>
    public Action<Direction> OnPull = _ => { };

    /// <summary>The item view.</summary>
    public Template? Prefab;

    public int TopPadding = 10;
    public int BottomPadding = 10;
    public int LeftPadding = 10;
    public int RightPadding = 10;
    public int ItemSpacing = 2;

    /// <summary>What an end says while pulled, and once pulled far enough to load.</summary>
    public static readonly LocalText PullText = LocalText.Of("list.pull");
    public static readonly LocalText ReleaseText = LocalText.Of("list.release");

    public LocalText TopPullLabel = PullText;
    public LocalText BottomPullLabel = PullText;
    public LocalText LeftPullLabel = PullText;
    public LocalText RightPullLabel = PullText;
    public LocalText TopReleaseLabel = ReleaseText;
    public LocalText BottomReleaseLabel = ReleaseText;
    public LocalText LeftReleaseLabel = ReleaseText;
    public LocalText RightReleaseLabel = ReleaseText;

    public bool IsPullTop = true;
    public bool IsPullBottom = true;
    public bool IsPullLeft = true;
    public bool IsPullRight = true;

    /// <summary>How far past <see cref="LabelOffset"/> a pull must go to load, as a multiple of it.</summary>
    public float PullValue = 1.5f;

    /// <summary>The pull distance at which its label shows, in viewport units.</summary>
    public float LabelOffset = 85f;

    /// <summary>Colour of the pull labels.</summary>
    public Color LabelsColor = Color.Grey;

    public Label? TopLabel;
    public Label? BottomLabel;
    public Label? LeftLabel;
    public Label? RightLabel;

    /// <summary>0: top to bottom; any other value: left to right.</summary>
    public int Type;

    private ScrollRect? _scroll;
    private RectTransform? _content;
    private RectTransform? _container;
    private RectTransform[] _rects = [];
    private GameObject[] _views = [];
    private bool _isCanLoadUp;
    private bool _isCanLoadDown;
    private bool _isCanLoadLeft;
    private bool _isCanLoadRight;
    private int _previousPosition = -1;
    private int _count;
    private Dictionary<int, int> _heights = new();
    private Dictionary<int, int> _widths = new();
    private Dictionary<int, float> _positions = new();
    private double? _lastMoveTime;
    private float _previousScrollPosition;
    private int _saveStepPosition = -1;

    /// <summary>The length of item i along a top-to-bottom list.</summary>
    public event Func<int, int>? OnHeight;

    /// <summary>The length of item i along a left-to-right list.</summary>
    public event Func<int, int>? OnWidth;

    /// <summary>The number of items.</summary>
    public int Count => _count;

    /// <summary>The views made so far, in slot order.</summary>
    public IReadOnlyList<GameObject> Views => _views;

    /// <summary>The scroll view the list stands on.</summary>
    public ScrollRect? Scroll => _scroll;

    private bool IsVertical => Type == 0;

    protected override void Awake()
    {
        _container = GetComponent<RectTransform>();
        _scroll = GetComponent<ScrollRect>();
        if (_scroll is null)
        {
            Log.Warning($"{this}: no scroll view on the list's object; the list shows nothing");
            return;
        }
        _scroll.OnValueChanged.AddListener(OnScrollChange);
        var viewport = _scroll.ViewRect;
        _content = viewport.Transform.ChildCount > 0 ? viewport.Transform.GetChild(0).GetComponent<RectTransform>() : null;
        if (IsVertical)
        {
            TopLabel = MakeLabel(viewport, "TopLabel", TopPullLabel, UIAnchor.Top, UIAnchor.TopLeft, UIAnchor.TopRight, new Vector2(0f, LabelOffset));
            BottomLabel = MakeLabel(viewport, "BottomLabel", BottomPullLabel, UIAnchor.Bottom, UIAnchor.BottomLeft, UIAnchor.BottomRight, new Vector2(0f, LabelOffset));
        }
        else
        {
            LeftLabel = MakeLabel(viewport, "LeftLabel", LeftPullLabel, UIAnchor.Left, UIAnchor.BottomLeft, UIAnchor.TopLeft, new Vector2(2f * LabelOffset, 0f));
            RightLabel = MakeLabel(viewport, "RightLabel", RightPullLabel, UIAnchor.Right, UIAnchor.BottomRight, UIAnchor.TopRight, new Vector2(2f * LabelOffset, 0f));
        }
    }

    /// <summary>A pull label pinned along one edge of the viewport, hidden until a pull shows it.</summary>
    private Label MakeLabel(RectTransform viewport, string name, LocalText text, Vector2 pivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var label = TextUI.Label(viewport, name, text, LabelFontSize, LabelsColor);
        var rect = label.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        label.Transform.LocalScale = Vector3.One;
        label.GameObject.SetActive(false);
        return label;
    }
}
