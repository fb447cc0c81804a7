using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Content;

/// <summary>The layer templates the screen framework itself shows: the message popup and the lost-connection cover.</summary>
public static class LumLayerContent
{
    public static readonly Color PanelColor = Color.FromRgba32(0x23314AFF);
    public static readonly Color TitleColor = Color.FromRgba32(0xFFE08AFF);
    public static readonly Color ConfirmColor = Color.FromRgba32(0x3CB371FF);
    public static readonly Color CancelColor = Color.FromRgba32(0x8A8F99FF);
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Registers both templates; the popup opens and closes as <paramref name="popupAnimation"/> says.</summary>
    public static void Register(Engine engine, LumLayer.AnimType popupAnimation = LumLayer.AnimType.Popup)
    {
        LumLayerBuilder.Register<UIPopup>(engine, UIPopup.LayerName, LumLayer.Position.Top, popupAnimation, BuildPopup);
        LumLayerBuilder.Register<UILoseConnection>(engine, UILoseConnection.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, BuildLoseConnection);
    }

    private static void BuildPopup(UIPopup popup, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", DimColor).Stretch();
        var panel = UIBuilder.Image(content, "Panel", PanelColor).Place(0f, 0f, 900f, 560f);
        popup.txtTitle = UIBuilder.Label(panel, "Title", string.Empty, 56f, TitleColor).Place(UIAnchor.Top, new Vector2(0f, -40f), new Vector2(760f, 80f));
        popup.txtTitle.Bold = true;
        popup.txtInfo = UIBuilder.Label(panel, "Info", string.Empty, 40f, Color.White).Place(0f, 20f, 780f, 240f);

        var close = UIBuilder.Button(panel, "BtCancel", "×", 56f, CancelColor, Color.White)
            .Place(UIAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(80f, 80f));
        popup.btCancel = close;

        var row = UIBuilder.Node(panel, "ButtonGroup").Place(UIAnchor.Bottom, new Vector2(0f, 50f), new Vector2(800f, 110f));
        row.GameObject.AddComponent<HorizontalRow>();
        popup.gButtonGroup = row.GameObject;

        popup.btActionCancel = UIBuilder.Button(row, "BtActionCancel", "取消", 44f, CancelColor, Color.White).Place(0f, 0f, 320f, 100f);
        popup.txtBtCancel = popup.btActionCancel.GetComponentInChildren<Label>(includeInactive: true);
        popup.btOk = UIBuilder.Button(row, "BtOk", UIPopup.DefaultOk, 44f, ConfirmColor, Color.White).Place(0f, 0f, 320f, 100f);
        popup.txtBtOk = popup.btOk.GetComponentInChildren<Label>(includeInactive: true);
        popup.imgIcon = UIBuilder.Image(popup.btOk, "Icon", Color.White).Place(UIAnchor.Left, new Vector2(20f, 0f), new Vector2(60f, 60f));
        popup.imgIcon.PreserveAspect = true;
        popup.imgIcon.RaycastTarget = false;

        // Nothing shows until a message fills it.
        popup.imgIcon.GameObject.SetActive(false);
        popup.btOk.GameObject.SetActive(false);
        popup.btActionCancel.GameObject.SetActive(false);
        close.GameObject.SetActive(false);
    }

    private static void BuildLoseConnection(UILoseConnection layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", DimColor).Stretch();
        var panel = UIBuilder.Image(content, "Panel", PanelColor).Place(0f, 0f, 860f, 480f);
        var title = UIBuilder.Label(panel, "Title", "网络连接已断开", 56f, TitleColor).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(760f, 80f));
        title.Bold = true;
        UIBuilder.Label(panel, "Info", "请检查网络连接后重试。", 40f, Color.White).Place(0f, 10f, 760f, 160f);
        var retry = UIBuilder.Button(panel, "BtRetry", "重试", 44f, ConfirmColor, Color.White)
            .Place(UIAnchor.Bottom, new Vector2(0f, 60f), new Vector2(320f, 100f));
        retry.OnClick.AddListener(layer.ClickSoundBtn);
    }
}
