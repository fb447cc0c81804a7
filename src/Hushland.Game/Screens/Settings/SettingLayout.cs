/*
 * Builds the settings screen and supplies the card, name field and switch that the other dialogs
 * reuse. Build lays the option rows out from RowY, stores each control on the UISetting layer and
 * wires its events to that layer's methods, then calls KeysInset for the key table and adds the
 * bottom buttons. Nothing here reads the player's settings: the controls start with fixed looks,
 * and the layer sets their state when it is shown. Row, Caption and Toggle give the options one
 * common shape, with the icon and caption at the left and the control at the right.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>
/// The settings screen's template, on the game's cream card: the name, the switches and the language
/// down the left, the key bindings on a dark inset to the right (SettingLayout.Keys.cs), the buttons
/// along the bottom.
/// </summary>
internal static partial class SettingLayout
{
    public static readonly Vector2 PanelSize = new(1600f, 960f);
    public static readonly Vector2 ToggleSize = new(176f, 88f);
    /// <summary>
    /// The options run from 90 to 870 across the card, and the key inset starts at 1600 - 60 - 660
    /// = 880, so only 10 is left between them.
    /// </summary>
    public const float RowWidth = 780f;
    /// <summary>
    /// Equal to the step between the centres in RowY, so the rows touch without overlapping; a
    /// taller row needs a wider step there.
    /// </summary>
    public const float RowHeight = 88f;

    /// <summary>Centres of the option rows from the card's centre, top to bottom: name, sound, music, vibration, volume, full screen, language.</summary>
    private static readonly float[] RowY = [290f, 202f, 114f, 26f, -62f, -150f, -238f];

    public static void Build(UISetting layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = Card(content, PanelSize);
        var title = TextUI.Label(panel, "Title", SettingTexts.Title, 64f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(600f, 90f));
        title.Bold = true;
        RoundArt.IconButton(panel, "BtClose", "UI/close").Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(110f, 110f))
            .OnClick.AddListener(layer.CloseBtn);

        // As tall as the card, which puts the node's centre level with the card's and lets RowY
        // count from the card's centre.
        var options = UIBuilder.Node(panel, "Options").Place(UIAnchor.Left, new Vector2(90f, 0f), new Vector2(RowWidth, PanelSize.Y));
        layer.nameUser = NameRow(options, RowY[0], SettingTexts.NameLabel);
        (layer.SoundOn, layer.SoundOff) = Toggle(Row(options, "Sound", "UI/sound", SettingTexts.Sound, RowY[1]), layer.ButtonSound);
        (layer.MusicOn, layer.MusicOff) = Toggle(Row(options, "Music", "UI/music", SettingTexts.Music, RowY[2]), layer.ButtonMusic);
        (layer.VibrationOn, layer.VibrationOff) = Toggle(Row(options, "Vibration", "UI/vibration", SettingTexts.Vibration, RowY[3]), layer.ButtonVibration);
        (layer.volumeSlider, layer.volumeText) = VolumeSlider(Row(options, "Volume", "UI/volume", SettingTexts.Volume, RowY[4]), layer);
        (layer.FullScreenOn, layer.FullScreenOff) = Toggle(Row(options, "FullScreen", "UI/fullscreen", SettingTexts.FullScreen, RowY[5]), layer.ButtonFullScreen);
        layer.languageButtons = LanguagePicker(Row(options, "Language", "UI/language", SettingTexts.Language, RowY[6]), layer);

        KeysInset(panel, layer);

        var buttons = UIBuilder.Node(panel, "Buttons").Place(UIAnchor.Bottom, new Vector2(0f, 50f), new Vector2(900f, 110f));
        // The layout sets the pills side by side, which is why both are placed at 0, 0 below.
        // Their widths and the spacing come to 360 + 60 + 320 = 740 of the node's 900.
        buttons.GameObject.AddComponent<RowLayout>().Align = 0.5f;
        buttons.GameObject.GetComponent<RowLayout>()!.Spacing = 60f;
        var home = RoundArt.PillButton(buttons, "BtHome", "UI/button_orange", "UI/home", SettingTexts.BackHome, 44f).Place(0f, 0f, 360f, 110f);
        home.OnClick.AddListener(layer.BackToMainUI);
        layer.backHomeObject = home.GameObject;
        // Confirm and the corner close share CloseBtn, so neither of them discards what was
        // changed.
        RoundArt.PillButton(buttons, "BtOk", "UI/button_green", SettingTexts.Confirm, 44f).Place(0f, 0f, 320f, 110f)
            .OnClick.AddListener(layer.CloseBtn);
    }

    /// <summary>The cream card every dialog of the game sits on; it takes the pointer so nothing below does.</summary>
    public static Image Card(RectTransform content, Vector2 size)
    {
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, 0f, size.X, size.Y);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        return panel;
    }

    /// <summary>The name field on its white well.</summary>
    public static InputField NameField(Component parent, Vector2 position, Vector2 size)
    {
        // No length limit is set here; the screen that owns the field has to do it, as
        // UIProfileUser.ShowUIProfile does.
        var field = TextUI.InputField(parent, "NameUser", SettingTexts.NamePlaceholder, 44f, Color.White, RoundArt.Ink)
            .Place(UIAnchor.Center, position, size);
        if (field.GetComponent<Image>() is { } well)
        {
            well.Sprite = RoundArt.Sprite(parent, "UI/field");
        }
        // The typed text and the placeholder get the same margins so that they start at the same
        // spot. The field must come with both, and the placeholder must be a Label, or this
        // throws.
        field.TextComponent!.Stretch(28f, 4f, 28f, 0f);
        ((Label)field.Placeholder!).Stretch(28f, 4f, 28f, 0f);
        return field;
    }

    private static InputField NameRow(RectTransform options, float y, LocalText caption)
    {
        var row = UIBuilder.Node(options, "Name").Place(UIAnchor.Center, new Vector2(0f, y), new Vector2(RowWidth, RowHeight));
        RoundArt.Picture(row, "Icon", "UI/profile").Place(UIAnchor.Left, Vector2.Zero, new Vector2(IconSize, IconSize));
        Caption(row, caption);
        // Puts the field's right edge on the row's: the centre is 390 - 250 = 140, and half the
        // width of 500 brings it to 390.
        return NameField(row, new Vector2(RowWidth / 2f - 250f, 0f), new Vector2(500f, 84f));
    }

    /// <summary>One line of the options: an icon, a caption, room on the right for its control.</summary>
    private static RectTransform Row(RectTransform options, string name, string icon, LocalText caption, float y)
    {
        var row = UIBuilder.Node(options, name).Place(UIAnchor.Center, new Vector2(0f, y), new Vector2(RowWidth, RowHeight));
        RoundArt.Picture(row, "Icon", icon).Place(UIAnchor.Left, Vector2.Zero, new Vector2(IconSize, IconSize));
        Caption(row, caption);
        return row;
    }

    private const float IconSize = 78f;

    private static void Caption(RectTransform row, LocalText caption)
    {
        var label = TextUI.Label(row, "Caption", caption, 42f, RoundArt.Ink, TextAnchor.MiddleLeft).Place(UIAnchor.Left, new Vector2(100f, 0f), new Vector2(330f, RowHeight));
        label.Bold = true;
    }

    /// <summary>One pill per language, each named in its own language; the one in use is green.</summary>
    private static Dictionary<string, Button> LanguagePicker(RectTransform row, UISetting layer)
    {
        var buttons = new Dictionary<string, Button>();
        var x = 0f;
        // The pills are placed from the right edge leftward, so the list is walked backwards to
        // make it read in its own order from left to right. With two languages the second gets x =
        // 0 and the first x = -186.
        foreach (var language in GameTexts.Languages.Reverse())
        {
            // Plain text, since a language's own name stays the same whichever language is in use.
            var name = LocalText.Plain(GameTexts.Of(row.Engine).NameOf(language));
            // Each pill starts grey; UISetting.ShowLanguage finds them through the returned
            // dictionary and turns the chosen one green.
            var button = RoundArt.PillButton(row, "Language_" + language, "UI/button_grey", name, 36f).Place(UIAnchor.Right, new Vector2(x, 0f), new Vector2(176f, 80f));
            button.OnClick.AddListener(() => layer.ChooseLanguage(language));
            buttons[language] = button;
            // The pill's width of 176 plus a gap of 10.
            x -= 186f;
        }
        return buttons;
    }

    /// <summary>A switch at the right end of its row.</summary>
    private static (GameObject On, GameObject Off) Toggle(RectTransform row, Action click) =>
        Toggle(row, click, UIAnchor.Right, Vector2.Zero);

    /// <summary>A switch: a press area with the "on" and "off" pictures inside; the screen shows one of them.</summary>
    public static (GameObject On, GameObject Off) Toggle(Component parent, Action click, Vector2 anchor, Vector2 position)
    {
        // Fully transparent: it is there to take the press over the whole switch, whichever
        // picture is showing.
        var area = UIBuilder.Image(parent, "Switch", new Color(1f, 1f, 1f, 0f)).Place(anchor, position, ToggleSize);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = area;
        button.OnClick.AddListener(click);
        var on = RoundArt.Picture(area, "On", "UI/toggle_on").Stretch();
        var off = RoundArt.Picture(area, "Off", "UI/toggle_off").Stretch();
        // Starts as "on". The two pictures are independent objects, so the caller must switch both
        // together to keep exactly one visible.
        off.GameObject.SetActive(false);
        return (on.GameObject, off.GameObject);
    }

    private static (Slider Slider, Label Value) VolumeSlider(RectTransform row, UISetting layer)
    {
        var back = RoundArt.Picture(row, "Slider", "UI/bar_back").Place(UIAnchor.Right, new Vector2(-150f, 0f), new Vector2(320f, 40f));
        back.PreserveAspect = false;
        back.RaycastTarget = true;
        var fill = RoundArt.Picture(back, "Fill", "UI/bar_fill").Stretch();
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = RoundArt.Picture(back, "Knob", "UI/knob");
        // Anchored at the bar's left end, halfway up, before it is handed to the slider as its
        // handle.
        knob.RectTransform.SetAnchor(new Vector2(0f, 0.5f));
        knob.RectTransform.Size(64f, 64f);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = knob.RectTransform;
        // Runs on each change while dragging and doesn't save; the commit listener below does.
        // InitDesktop sets the slider with SetValueWithoutNotify, so merely opening the screen
        // doesn't reach this listener.
        slider.OnValueChanged.AddListener(layer.OnVolumeChanged);
        slider.OnValueCommitted.AddListener(layer.OnVolumeCommitted);
        var value = UIBuilder.Label(row, "Value", "100%", 40f, RoundArt.Ink, TextAnchor.MiddleRight).Place(UIAnchor.Right, Vector2.Zero, new Vector2(130f, RowHeight));
        value.Bold = true;
        return (slider, value);
    }

}
