/*
 * Builds two small dialogs from the card, name field and switch of SettingLayout. Build fills the
 * content of the profile layer, which SettingScreens registers as a popup layer, and wires its
 * confirm button to UIProfileUser. BuildPanel is registered as a resource template instead and
 * starts from a bare root object, so it adds the canvas and the two behaviours itself before it
 * hangs the card and the controls on them.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>The profile screen's template and the home panel with its one sound switch.</summary>
internal static class ProfileLayout
{
    public static void Build(UIProfileUser layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = SettingLayout.Card(content, new Vector2(1000f, 600f));
        RoundArt.Picture(panel, "Icon", "UI/profile").Place(UIAnchor.Top, new Vector2(0f, 70f), new Vector2(150f, 150f));
        var title = TextUI.Label(panel, "Title", SettingTexts.ProfileTitle, 60f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -90f), new Vector2(700f, 90f));
        title.Bold = true;
        TextUI.Label(panel, "Hint", SettingTexts.ProfileHint, 36f, RoundArt.InkSoft).Place(0f, 80f, 860f, 60f);
        // The layer keeps the field because ShowUIProfile sets its character limit and the stored
        // name, and ConfirmClickBtn reads the typed name from it.
        layer.NameUser = SettingLayout.NameField(panel, new Vector2(0f, -30f), new Vector2(640f, 100f));
        RoundArt.PillButton(panel, "BtOk", "UI/button_green", SettingTexts.Confirm, 44f).Place(UIAnchor.Bottom, new Vector2(0f, 50f), new Vector2(340f, 110f))
            .OnClick.AddListener(layer.ConfirmClickBtn);
    }

    /// <summary>The panel <see cref="Home.StartMainUI"/> makes: a small card with the sound switch and a close button.</summary>
    public static void BuildPanel(GameObject root)
    {
        var canvas = UIBuilder.AddCanvas(root, SettingScreens.PanelSortingOrder);
        canvas.ScaleWithScreenSize = true;
        // Its isSound starts out false while the switch is built showing "on", so the first press
        // calls ButtonSoundStatus(false) and mutes. Changing one of the two starting states alone
        // would put the switch out of step.
        var panelUi = root.AddComponent<SettingUI>();
        var manager = root.AddComponent<SettingUIManager>();
        UIBuilder.Image(canvas, "Dim", RoundArt.Dim).Stretch();
        var card = SettingLayout.Card(canvas.GetComponent<RectTransform>()!, new Vector2(760f, 420f));
        var title = TextUI.Label(card, "Title", SettingTexts.Title, 56f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(500f, 80f));
        title.Bold = true;
        RoundArt.Picture(card, "Icon", "UI/sound").Place(-200f, -30f, 96f, 96f);
        var caption = TextUI.Label(card, "Caption", SettingTexts.Sound, 44f, RoundArt.Ink).Place(-40f, -30f, 200f, 90f);
        caption.Bold = true;
        (panelUi.SoundOn, panelUi.SoundOff) = SettingLayout.Toggle(card, panelUi.ButtonSound, UIAnchor.Center, new Vector2(180f, -30f));
        var close = RoundArt.IconButton(card, "BtClose", "UI/close").Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(100f, 100f));
        // CloseBtnClick looks the panel up in UiManager rather than destroying this root directly,
        // and removes it after CloseDelay, 0.2.
        close.OnClick.AddListener(panelUi.CloseBtnClick);
        close.OnClick.AddListener(manager.SoundBtnClick);
    }
}
