using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wardrobe;

// The stage: the chosen skin dancing (or the chosen disguise), its name, its state and its buttons.
public sealed partial class WardrobeView
{
    /// <summary>The figures are drawn this much larger than their template.</summary>
    public const float FigureScale = 1.4f;

    private Action? _primaryAction;
    private Action? _secondaryAction;

    private void ShowDetail()
    {
        var entry = _selected;
        ShowFigure(entry is { IsSkin: true } ? entry.Key : null);
        if (BoxPicture is not null)
        {
            BoxPicture.GameObject.SetActive(entry is { IsSkin: false });
            if (entry?.Box is { } box)
            {
                BoxPicture.Sprite = HomeArt.Sprite(this, "Disguise/" + (box.BoxObject.nameVariable is { Length: > 0 } v ? v : box.BoxObject.name));
            }
        }
        // The stage shows a locked one in its colours, as it would be worn, with the padlock beside it.
        StageLock?.SetActive(entry is { Owned: false });
        DetailName?.SetText(entry?.DisplayName ?? LocalText.Plain(string.Empty));
        DetailState?.SetText(entry is null ? LocalText.Plain(string.Empty)
            : WardrobeRules.IsWorn(entry) ? WardrobeTexts.WornDetail
            : entry.Owned ? WardrobeTexts.OwnedDetail
            : WardrobeTexts.HowToGet(entry, WardrobeRules.WinsToNextSkin(), WardrobeRules.CoinPrice(entry), WardrobeRules.RubyPrice(entry)));
        var ways = entry is null ? [] : Ways(entry);
        _primaryAction = SetAction(Primary, ways.Length > 0 ? ways[0] : null);
        _secondaryAction = SetAction(Secondary, ways.Length > 1 ? ways[1] : null);
    }

    /// <summary>A button of the stage: its picture, icon, text, whether it can be pressed, and what it does.</summary>
    private readonly record struct Way(string Back, string? Icon, LocalText Text, Action? Act);

    /// <summary>The buttons for the entry: worn (inert), wear, or up to two ways to win it.</summary>
    private Way[] Ways(WardrobeEntry entry)
    {
        if (WardrobeRules.IsWorn(entry))
        {
            return [new Way("UI/button_grey", null, WardrobeTexts.Worn, null)];
        }
        if (entry.Owned)
        {
            return [new Way("UI/button_green", null, WardrobeTexts.Wear, () => WearChosen(entry))];
        }
        var ways = new List<Way>();
        if (entry.ByVideo)
        {
            ways.Add(new Way("UI/button_blue", "UI/video", WardrobeTexts.WatchVideo, () => WatchVideo(entry)));
        }
        if (WardrobeRules.CoinPrice(entry) is { } coins)
        {
            ways.Add(new Way("UI/button_green", "Item/Coin", LocalText.Plain(WardrobeTexts.Price(coins)), () => Buy(entry, withRubies: false)));
        }
        if (WardrobeRules.RubyPrice(entry) is { } rubies)
        {
            ways.Add(new Way("UI/button_orange", "Item/Ruby", LocalText.Plain(WardrobeTexts.Price(rubies)), () => Buy(entry, withRubies: true)));
        }
        return [.. ways];
    }

    private Action? SetAction(WardrobeAction? button, Way? way)
    {
        if (button is null)
        {
            return null;
        }
        button.Button.GameObject.SetActive(way is not null);
        if (way is not { } w)
        {
            return null;
        }
        button.Back.Sprite = HomeArt.Sprite(this, w.Back);
        button.Button.Interactable = w.Act is not null;
        button.Icon.GameObject.SetActive(w.Icon is not null);
        if (w.Icon is not null)
        {
            button.Icon.Sprite = HomeArt.Sprite(this, w.Icon);
        }
        button.Text.SetText(w.Text);
        // With an icon the text moves over to its right.
        button.Text.RectTransform.OffsetMin = new Vector2(w.Icon is null ? 0f : 90f, 0f);
        return w.Act;
    }

    /// <summary>Only the figure of <paramref name="key"/> stays on the stage: the one made before, or a new one.</summary>
    private void ShowFigure(string? key)
    {
        if (FigureStage is null)
        {
            return;
        }
        GameObject? shown = null;
        foreach (var child in FigureStage.Transform.Children)
        {
            var match = child.GameObject.Name == key;
            child.GameObject.SetActive(match);
            if (match)
            {
                shown = child.GameObject;
            }
        }
        if (shown is not null || key is null || Engine.Resources.GetTemplate(FigureTemplates.Folder + key) is not { } template)
        {
            return;
        }
        var figure = Engine.Resources.Instantiate(template, FigureStage.Transform);
        figure.Name = key;
        var rect = figure.GetComponent<RectTransform>() ?? figure.AddComponent<RectTransform>();
        rect.AnchoredPosition = Vector2.Zero;
        figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
    }
}
