using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The HUD over a level for the whole round: the start countdown (UIPlay.Start.cs), the round
/// countdown, the mission and delivery counters (UIPlay.Counters.cs), the banners, the stick and the
/// hide and settings buttons. It shows what the round controller tells it and decides only when the
/// start countdown is over.
/// </summary>
public sealed partial class UIPlay : LumLayer, IRoundHud
{
    public const string LayerName = "UIPlay";
    public const int HudSortingOrder = 100;
    public const float HudScale = 0.95f;

#pragma warning disable IDE1006 // the HUD's field names
    public UIFriendManager? uiFriendManager;
    public GameObject? startGameObj;
    public Label? textStartUI;
    public Label? friendNameWasFound;
    public Label? timeUp;
    public GameObject? gameTimeObj;
    public LumCountDownLite? timeCountDown;
    public RectTransform? parentMissionTransform;
    public RectTransform? findMissionTransform;
    public Sprite?[] sprites = [];
    public Dictionary<int, Label> missionTextList = new();
    public UIUser? uiUser;
    public Label? guideText;
#pragma warning restore IDE1006

    /// <summary>The stick the player steers with.</summary>
    public Joystick? joystick { get; set; }

    public void Init(List<CFriendObj> CFriends, List<ItemObject> ItemObjects)
    {
        if (canvas is not null)
        {
            var screen = Engine.UI.ScreenSize;
            canvas.SortingOrder = HudSortingOrder;
            canvas.ScaleFactor = LumLayerController.GetScale(screen.X, screen.Y, CanvasScale.ReferenceResolution) * HudScale;
        }
        InitUser();
        uiFriendManager?.InitData(CFriends);
        gameTimeObj?.SetActive(false);
        startGameObj?.SetActive(true);
        StartCountdown();
        InitMissions(ItemObjects);
        if (LumLayerController.Instance?.ShowLayer(UIBooster.LayerName) is UIBooster booster)
        {
            booster.Init();
        }
        if (Engine.Rendering.ReadiesHiddenText)
        {
            var size = Engine.UI.ScreenSize;
            UnseenResultScreens.Build(Engine, LumLayerController.GetScale(size.X, size.Y, CanvasScale.ReferenceResolution));
        }
    }

    /// <summary>The first round's guide line; null or empty puts it away.</summary>
    public void ShowGuide(LocalText? text)
    {
        if (guideText is null)
        {
            return;
        }
        if (text is not null)
        {
            guideText.SetText(text);
        }
        guideText.GameObject.SetActive(text is not null);
    }

    /// <summary>
    /// Hides the HUD under a result screen (its counters and gear would show through and overlap the
    /// screen's own), or shows it again. The HUD stays the round's until the round closes it.
    /// </summary>
    public void Cover(bool covered)
    {
        var group = UIBuilder.Group(this);
        group.Alpha = covered ? 0f : 1f;
        group.Interactable = !covered;
        group.BlocksRaycasts = !covered;
    }

    /// <summary>True while a result screen has the HUD hidden.</summary>
    public bool IsCovered => GetComponent<CanvasGroup>() is { Alpha: <= 0f };

    public void UIEnterGame()
    {
        startGameObj?.SetActive(false);
        gameTimeObj?.SetActive(true);
        RunRoundCountdown(StaticData.TIME_MAX + (GameManager.Instance?.addTime ?? 0f));
    }

    public void UIReviveGame(float timeRevive)
    {
        startGameObj?.SetActive(false);
        gameTimeObj?.SetActive(true);
        RunRoundCountdown(timeRevive);
        uiUser?.Revive();
    }

    public void ResumeTimeCountDown(float time) => RunRoundCountdown(time);

    public void StopTimeCountdown() => timeCountDown?.StopCountDown();

    public float TimeCountdownLeft => timeCountDown is { isCountDone: false } c ? c.GetSeconds() : -1f;

    public void OnEndGame()
    {
        LumLayerController.Instance?.GetLayer(Settings.UISetting.LayerName)?.Close();
        StopTimeCountdown();
    }

    public void OnClickHide()
    {
        Play("ButtonClick");
        GameManager.Instance?.Hideplayer();
    }

    /// <summary>The gear: the settings screen, which pauses the round while it is open.</summary>
    public void OnClickSetting()
    {
        Play("ButtonClick");
        LumLayerController.Instance?.ShowLayer(Settings.UISetting.LayerName);
    }

    public void OnClose()
    {
        Play("ButtonClick");
        Close();
    }

    /// <summary>
    /// On a desktop the hide button also answers the hide key (Space, H and the gamepad's B unless the
    /// player bound others), while nothing covers the HUD and the round is in play (not while the
    /// settings screen holds it paused and its name field takes the letters).
    /// </summary>
    protected override void Update()
    {
        if (Engine.Input.WasPressed(Key.Hide) && StaticData.IsPlay && graphicRaycaster is { Enabled: true })
        {
            OnClickHide();
        }
    }

    private void RunRoundCountdown(float seconds)
    {
        if (timeCountDown is null)
        {
            return;
        }
        timeCountDown.SetSeconds(seconds);
        timeCountDown.StartCountDown(null);
        timeCountDown.OnShowSpecial = () => Play("Warning");
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
