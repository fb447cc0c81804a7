using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// The wardrobe: every skin and disguise box of the stores as a tile on a recycling shelf, a skins
/// section and a disguises section under their tabs; the chosen one on the stage beside it with how
/// it is won and the buttons that win it. Tapping an owned tile wears it. The wardrobe watches the
/// stores, so whatever is won while it is open (here or anywhere) shows at once. The shelf is in
/// WardrobeView.Shelf.cs, the stage in WardrobeView.Detail.cs, the purchases and videos in
/// WardrobeView.Actions.cs.
/// </summary>
public sealed partial class WardrobeView : Behaviour
{
    private List<WardrobeEntry> _skins = [];
    private List<WardrobeEntry> _boxes = [];
    private WardrobeEntry? _selected;
    private int _signature;
    private bool _wired;
    private bool _shown;

    public LumInfiniteScroll? List { get; set; }

    public LumButtonSlide? Tabs { get; set; }

    public Label[] TabCaptions { get; set; } = [];

    public RectTransform? FigureStage { get; set; }

    public Image? BoxPicture { get; set; }

    /// <summary>The padlock on the stage while the chosen one is not owned.</summary>
    public GameObject? StageLock { get; set; }

    public Label? DetailName { get; set; }

    public Label? DetailState { get; set; }

    public WardrobeAction? Primary { get; set; }

    public WardrobeAction? Secondary { get; set; }

    /// <summary>The skins, then the boxes, as the shelf shows them.</summary>
    public IReadOnlyList<WardrobeEntry> Entries => [.. _skins, .. _boxes];

    /// <summary>The entry on the stage.</summary>
    public WardrobeEntry? Selected => _selected;

    /// <summary>Reads the stores anew and shows the shelf from its start, the worn skin on the stage.</summary>
    public void Refresh()
    {
        Wire();
        _shown = true;
        _skins = WardrobeRules.Skins();
        _boxes = WardrobeRules.Boxes();
        _selected = _skins.Find(WardrobeRules.IsWorn) ?? _skins.FirstOrDefault() ?? _boxes.FirstOrDefault();
        BuildItems();
        List?.InitData(_items.Count);
        Tabs?.Init(0);
        _signature = WardrobeRules.Signature();
        ShowDetail();
        ShowTabs();
    }

    /// <summary>Shows the stores' state again where the shelf is: tiles, tabs and stage.</summary>
    public void Redraw()
    {
        _signature = WardrobeRules.Signature();
        List?.UpdateVisible();
        ShowDetail();
        ShowTabs();
    }

    protected override void Start()
    {
        if (!_shown)
        {
            Refresh();
        }
    }

    /// <summary>After the frame's updates: a store changed by anyone redraws the wardrobe before it is drawn.</summary>
    protected override void LateUpdate()
    {
        if (_shown && WardrobeRules.Signature() != _signature)
        {
            Redraw();
        }
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }
        _wired = true;
        if (List is not null)
        {
            List.OnHeight += ItemHeight;
            List.OnFill = FillRow;
            List.Scroll?.OnValueChanged.AddListener(_ => FollowTabs());
        }
        if (Tabs is not null)
        {
            for (var i = 0; i < Tabs.buttons.Count; i++)
            {
                var tab = i;
                Tabs.buttons[i].OnClick.AddListener(() => ChooseTab(tab));
            }
        }
        if (Primary is not null)
        {
            Primary.Button.OnClick.AddListener(() => _primaryAction?.Invoke());
        }
        if (Secondary is not null)
        {
            Secondary.Button.OnClick.AddListener(() => _secondaryAction?.Invoke());
        }
    }

    private void ShowTabs()
    {
        if (TabCaptions.Length >= 2)
        {
            TabCaptions[0].SetText(WardrobeTexts.Heading(WardrobeTexts.Skins, _skins.Count(e => e.Owned), _skins.Count));
            TabCaptions[1].SetText(WardrobeTexts.Heading(WardrobeTexts.Boxes, _boxes.Count(e => e.Owned), _boxes.Count));
        }
    }
}
