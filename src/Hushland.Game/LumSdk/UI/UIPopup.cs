using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// The message popup: a title, a message and up to three buttons (confirm, cancel, corner close),
/// opened by the static <see cref="OpenPopup(string, string, bool)"/> calls from anywhere. The same
/// message is never shown twice at once.
/// </summary>
public class UIPopup : LumLayer
{
    public const string LayerName = "UIPopup";
    public const string DefaultOk = "确定";

    public Label? txtInfo;
    public Label? txtTitle;
    public Label? txtBtOk;
    public Label? txtBtCancel;
    public Button? btOk;
    public Button? btActionCancel;
    public Button? btCancel;
    public GameObject? gButtonGroup;
    public Image? imgIcon;
    public Sprite?[] sprIcons = [];
    public string content = string.Empty;
    public Action<bool>? ResultAction;
    public Action? closeAction;

    /// <summary>A notice with no buttons; the corner close when <paramref name="isClose"/>.</summary>
    public static void OpenPopup(string title, string content, bool isClose) =>
        Open(title, content, string.Empty, string.Empty, null, isClose, null);

    /// <summary>A notice with a confirm button "确定"; <paramref name="action"/> gets the result.</summary>
    public static void OpenPopup(string title, string content, Action<bool>? action, bool isClose) =>
        Open(title, content, DefaultOk, string.Empty, action, isClose, null);

    /// <summary>A question: labelled buttons for the non-empty labels, the corner close when asked, <paramref name="closeAct"/> after it.</summary>
    public static void OpenPopup(string title, string content, string strBtOk, string strBtCancel, Action<bool>? action, bool isClose, Action? closeAct) =>
        Open(title, content, strBtOk, strBtCancel, action, isClose, closeAct);

    public void ShowPopup(string title, string strInfo, string strBtOK, string strBtClose, Action<bool>? action, bool isClose, Action? closeAction)
    {
        ResultAction = action;
        content = strInfo;
        this.closeAction = closeAction;
        imgIcon?.GameObject.SetActive(false);
        SetText(txtInfo, strInfo);
        SetText(txtTitle, title);
        gButtonGroup?.SetActive(true);
        var ok = !string.IsNullOrEmpty(strBtOK);
        btOk?.GameObject.SetActive(ok);
        if (ok)
        {
            SetText(txtBtOk, strBtOK);
        }
        var cancel = !string.IsNullOrEmpty(strBtClose);
        btActionCancel?.GameObject.SetActive(cancel);
        if (cancel)
        {
            SetText(txtBtCancel, strBtClose);
        }
        btCancel?.GameObject.SetActive(isClose);
        // On a desktop, Enter answers the question the way the confirm button would.
        if (ok && btOk is not null)
        {
            btOk.Select();
        }
    }

    /// <summary>Icon by title: an empty or ordinary title the first icon, the notice and error titles the second.</summary>
    public void SetIcon(string title)
    {
        if (imgIcon is null || sprIcons.Length == 0)
        {
            return; // nothing to choose from (an empty list would otherwise fail on the first entry)
        }
        var index = title is "THÔNG BÁO" or "LỖI" ? 1 : 0;
        if (index < sprIcons.Length)
        {
            imgIcon.Sprite = sprIcons[index];
        }
    }

    /// <summary>Shows the icon beside the confirm label with the picture "Item/<paramref name="name"/>".</summary>
    public void SetIconImg(string name)
    {
        if (imgIcon is null)
        {
            return;
        }
        imgIcon.GameObject.SetActive(true);
        imgIcon.Sprite = Engine.Resources.LoadSprite("Item/" + name);
    }

    public void BtOkClickListener()
    {
        // The popup may be reused by a message its result opens: answer with what this message set.
        var result = ResultAction;
        ClickSound();
        Close();
        result?.Invoke(true);
    }

    public void BtActionCancelClickListener()
    {
        var result = ResultAction;
        ClickSound();
        Close();
        result?.Invoke(false);
    }

    public void BtCancelClickListener()
    {
        var result = ResultAction;
        var after = closeAction;
        ClickSound();
        Close();
        if (btActionCancel is null || !btActionCancel.GameObject.ActiveSelf)
        {
            result?.Invoke(false);
        }
        after?.Invoke();
    }

    public override void StartLayer()
    {
        base.StartLayer();
        if (canvas is not null)
        {
            canvas.SortingLayerName = "UI";
        }
    }

    public override void ShowLayer() => base.ShowLayer();

    public override void ReloadLayer() => base.ReloadLayer();

    public override void EnableLayer() => base.EnableLayer();

    public override void DisableLayer() => base.DisableLayer();

    /// <summary>After the base, every button is hidden so that the next message starts with none.</summary>
    public override void HideLayer()
    {
        base.HideLayer();
        gButtonGroup?.SetActive(false);
        btOk?.GameObject.SetActive(false);
        btActionCancel?.GameObject.SetActive(false);
        btCancel?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        btOk?.OnClick.AddListener(BtOkClickListener);
        btActionCancel?.OnClick.AddListener(BtActionCancelClickListener);
        btCancel?.OnClick.AddListener(BtCancelClickListener);
    }

    private static void Open(string title, string content, string strBtOk, string strBtCancel, Action<bool>? action, bool isClose, Action? closeAct)
    {
        var stack = LumLayerController.Instance;
        if (stack is null)
        {
            return;
        }
        var shown = stack.GetLayer<UIPopup>();
        if (shown is not null && shown.content == content)
        {
            return;
        }
        var popup = stack.ShowLayer(LayerName) as UIPopup;
        popup?.ShowPopup(title, content, strBtOk, strBtCancel, action, isClose, closeAct);
    }

    private void ClickSound() => LumLayerController.Instance?.PlayButtonSound("ButtonClick");

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
