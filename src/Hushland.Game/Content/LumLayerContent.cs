/*
 * Builds the contents of two top-position screen layers, a message popup and a lost-connection
 * cover, out of a dimmed backdrop and a card. Register hands LumLayerBuilder a build method for
 * each layer, which receives the layer and its content root. BuildPopup stores the controls it
 * makes in the popup's fields and leaves them blank or hidden, while BuildLoseConnection sets
 * fixed localized texts and keeps no references.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Content;

/// <summary>The layer templates the screen framework itself shows: the message popup and the lost-connection cover.</summary>
public static class LumLayerContent
{
    public static readonly Color TitleColor = RoundArt.Ink;
    public static readonly Color InfoColor = RoundArt.InkSoft;
    /// <summary>
    /// Black at 60% opacity, so 40% of what lies behind still shows through.
    /// </summary>
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);

    private static readonly LocalText PopupCancel = LocalText.Of("popup.cancel");

    /// <summary>Registers both templates; the popup opens and closes as <paramref name="popupAnimation"/> says.</summary>
    public static void Register(Engine engine, LumLayer.AnimType popupAnimation = LumLayer.AnimType.Popup)
    {
        // The caller's animation reaches the message popup alone; the lost-connection layer keeps
        // AnimType.Popup.
        LumLayerBuilder.Register<UIPopup>(engine, UIPopup.LayerName, LumLayer.Position.Top, popupAnimation, BuildPopup);
        LumLayerBuilder.Register<UILoseConnection>(engine, UILoseConnection.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, BuildLoseConnection);
    }

    private static void BuildPopup(UIPopup popup, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", DimColor).Stretch();
        var panel = Panel(content, 900f, 560f);
        popup.txtTitle = UIBuilder.Label(panel, "Title", string.Empty, 56f, TitleColor).Place(UIAnchor.Top, new Vector2(0f, -48f), new Vector2(700f, 80f));
        popup.txtTitle.Bold = true;
        popup.txtInfo = UIBuilder.Label(panel, "Info", string.Empty, 40f, InfoColor).Place(0f, 20f, 760f, 240f);

        // Positive offsets from the top right corner push the button 30 units out past the card's
        // edges.
        var close = RoundArt.IconButton(panel, "BtCancel", "UI/close").Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(110f, 110f));
        popup.btCancel = close;

        var row = UIBuilder.Node(panel, "ButtonGroup").Place(UIAnchor.Bottom, new Vector2(0f, 50f), new Vector2(800f, 110f));
        row.GameObject.AddComponent<HorizontalRow>();
        popup.gButtonGroup = row.GameObject;

        // Both action buttons are placed at 0, 0 and leave their spacing to the row; together they
        // take 640 of its 800 units.
        popup.btActionCancel = RoundArt.PillButton(row, "BtActionCancel", "UI/button_grey", PopupCancel, 44f).Place(0f, 0f, 320f, 110f);
        // The search covers inactive objects too. PillButton must supply a label, since setting
        // Bold below would throw on null.
        popup.txtBtCancel = popup.btActionCancel.GetComponentInChildren<Label>(includeInactive: true);
        popup.btOk = RoundArt.PillButton(row, "BtOk", "UI/button_green", UIPopup.DefaultOk, 44f).Place(0f, 0f, 320f, 110f);
        popup.txtBtOk = popup.btOk.GetComponentInChildren<Label>(includeInactive: true);
        // The popup writes its own button texts, plain: the labels themselves are bold.
        popup.txtBtOk!.Bold = true;
        popup.txtBtCancel!.Bold = true;
        popup.imgIcon = UIBuilder.Image(popup.btOk, "Icon", Color.White).Place(UIAnchor.Left, new Vector2(24f, 6f), new Vector2(64f, 64f));
        popup.imgIcon.PreserveAspect = true;
        // Lets a press on the icon reach the OK button beneath it.
        popup.imgIcon.RaycastTarget = false;

        // Nothing shows until a message fills it.
        popup.imgIcon.GameObject.SetActive(false);
        // The icon is a child of this button, so showing it takes both objects active.
        popup.btOk.GameObject.SetActive(false);
        popup.btActionCancel.GameObject.SetActive(false);
        close.GameObject.SetActive(false);
    }

    /// <summary>The cream card every dialog of the game sits on.</summary>
    private static Image Panel(RectTransform content, float width, float height)
    {
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, 0f, width, height);
        // Lets the picture stretch to each dialog's own proportions, 900 by 560 or 860 by 480.
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        return panel;
    }

    private static void BuildLoseConnection(UILoseConnection layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", DimColor).Stretch();
        var panel = Panel(content, 860f, 480f);
        var title = TextUI.Label(panel, "Title", LocalText.Of("connection.title"), 56f, TitleColor).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(760f, 80f));
        title.Bold = true;
        TextUI.Label(panel, "Info", LocalText.Of("connection.info"), 40f, InfoColor).Place(0f, 10f, 760f, 160f);
        var retry = RoundArt.PillButton(panel, "BtRetry", "UI/button_green", LocalText.Of("connection.retry"), 44f)
            .Place(UIAnchor.Bottom, new Vector2(0f, 60f), new Vector2(320f, 110f));
        // The press goes to the layer's own handler, so the layer needs no field for this button.
        retry.OnClick.AddListener(layer.ClickSoundBtn);
    }
}
