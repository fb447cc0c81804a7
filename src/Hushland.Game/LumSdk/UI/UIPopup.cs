using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// The message popup: a title, a message and up to three buttons (confirm, cancel, corner close),
/// opened by the static <see cref="OpenPopup(string, string, bool)"/> calls from anywhere. The same
/// message is never shown twice at once. Given as <see cref="LocalText"/>, its words follow a change of
/// language while it is up; given as strings, they are shown as they are.
/// </summary>
public class UIPopup : LumLayer
{
    public const string LayerName = "UIPopup";

    /// <summary>The confirm button's label, "确定".</summary>
    public static readonly LocalText DefaultOk = LocalText.Of("popup.ok");

    private LocalText _content = LocalText.Plain(string.Empty);
    private GameTexts? _texts;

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
        OpenPopup(LocalText.Plain(title), LocalText.Plain(content), isClose);

    /// <summary>A notice with a confirm button "确定"; <paramref name="action"/> gets the result.</summary>
    public static void OpenPopup(string title, string content, Action<bool>? action, bool isClose) =>
        OpenPopup(LocalText.Plain(title), LocalText.Plain(content), action, isClose);

    /// <summary>A question: labelled buttons for the non-empty labels, the corner close when asked, <paramref name="closeAct"/> after it.</summary>
    public static void OpenPopup(string title, string content, string strBtOk, string strBtCancel, Action<bool>? action, bool isClose, Action? closeAct) =>
        Open(LocalText.Plain(title), LocalText.Plain(content), Button(strBtOk), Button(strBtCancel), action, isClose, closeAct);

    /// <summary>A notice with no buttons, in the language in use.</summary>
    public static void OpenPopup(LocalText title, LocalText content, bool isClose) =>
        Open(title, content, null, null, null, isClose, null);

    /// <summary>A notice with the confirm button, in the language in use; <paramref name="action"/> gets the result.</summary>
    public static void OpenPopup(LocalText title, LocalText content, Action<bool>? action, bool isClose) =>
        Open(title, content, DefaultOk, null, action, isClose, null);

    /// <summary>A question in the language in use: a button for each label given (null: none).</summary>
    public static void OpenPopup(LocalText title, LocalText content, LocalText? btOkText, LocalText? btCancelText, Action<bool>? action, bool isClose, Action? closeAct) =>
        Open(title, content, btOkText, btCancelText, action, isClose, closeAct);

    public void ShowPopup(string title, string strInfo, string strBtOK, string strBtClose, Action<bool>? action, bool isClose, Action? closeAction) =>
        ShowPopup(LocalText.Plain(title), LocalText.Plain(strInfo), Button(strBtOK), Button(strBtClose), action, isClose, closeAction);

    public void ShowPopup(LocalText title, LocalText info, LocalText? btOkText, LocalText? btCancelText, Action<bool>? action, bool isClose, Action? closeAction)
    {
        ResultAction = action;
        _content = info;
        content = this.Words(info);
        this.closeAction = closeAction;
        imgIcon?.GameObject.SetActive(false);
        txtInfo?.SetText(info);
        txtTitle?.SetText(title);
        gButtonGroup?.SetActive(true);
        var ok = btOkText is not null;
        btOk?.GameObject.SetActive(ok);
        if (ok)
        {
            txtBtOk?.SetText(btOkText!);
        }
        var cancel = btCancelText is not null;
        btActionCancel?.GameObject.SetActive(cancel);
        if (cancel)
        {
            txtBtCancel?.SetText(btCancelText!);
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

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts = GameTexts.Of(Engine);
        _texts.Changed += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_texts is not null)
        {
            _texts.Changed -= OnLanguageChanged;
            _texts = null;
        }
    }

    // The message in the new words, so that asking for the same message again still finds it shown.
    private void OnLanguageChanged() => content = this.Words(_content);

    private static void Open(LocalText title, LocalText content, LocalText? btOk, LocalText? btCancel, Action<bool>? action, bool isClose, Action? closeAct)
    {
        var stack = LumLayerController.Instance;
        if (stack is null)
        {
            return;
        }
        var shown = stack.GetLayer<UIPopup>();
        if (shown is not null && shown.content == shown.Words(content))
        {
            return;
        }
        var popup = stack.ShowLayer(LayerName) as UIPopup;
        popup?.ShowPopup(title, content, btOk, btCancel, action, isClose, closeAct);
    }

    /// <summary>A button label given as a string: an empty one means no button.</summary>
    private static LocalText? Button(string? label) => string.IsNullOrEmpty(label) ? null : LocalText.Plain(label);

    private void ClickSound() => LumLayerController.Instance?.PlayButtonSound("ButtonClick");
}
