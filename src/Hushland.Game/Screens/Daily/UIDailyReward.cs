using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Daily;

/// <summary>
/// The daily reward screen: the seven days of the cycle as tiles, and the current day's reward taken
/// plainly, doubled after a video, or doubled with up to two skins after a video. What a claim grants
/// is in UIDailyReward.Grant.cs, the icons flying into the counters in UIDailyReward.Flight.cs.
/// </summary>
public sealed partial class UIDailyReward : LumLayer
{
    public const string LayerName = DailyRewardData.DailyLayer;

    /// <summary>The flying icons' size before they are scaled up for the burst.</summary>
    public const float FlightIconSize = 100f;

    /// <summary>The interstitial asked for each time the screen opens waits this long.</summary>
    public const float InterstitialDelay = 2f;

#pragma warning disable IDE1006 // the screen's field names
    public UIDailyItem[] uiDailyItems = [];
    public GameObject[] TweenObj = [];
    public Transform? CurrenTransform;
    public Transform? RubyTransform;
    public Transform? CoinTransform;
    public Button? btnNothanks;
    public Button? btnClaim;
    public Button? btnX2Reward;

    /// <summary>Shown instead of the claim buttons once today's reward is taken (the screen opened from home).</summary>
    public Button? btnClose;

    /// <summary>The line that says today's reward is taken, shown with <see cref="btnClose"/>.</summary>
    public GameObject? claimedNote;

    public int currentDay;
    public DailyItem? dailyItem;
#pragma warning restore IDE1006

    // One grant per showing: set when a claim of the current day starts, cleared when the screen is shown again.
    private bool _granting;

    /// <summary>True once this showing's claim of the current day has been made.</summary>
    public bool IsGranting => _granting;

    /// <summary>
    /// Shows the daily reward screen over whatever is up, or returns it when it is already shown. A day
    /// that fell due while the game was open is reached first. This is the one call for every screen
    /// that leads to the daily reward (the home screen's button, the profile's confirm).
    /// </summary>
    public static UIDailyReward? Open()
    {
        var stack = LumLayerController.Instance;
        if (stack is null)
        {
            return null;
        }
        if (stack.GetLayer<UIDailyReward>() is { } shown)
        {
            return shown;
        }
        // Reaching a due day asks for this screen by event, which the home scene answers.
        if (Daily(stack.Engine) is { } daily && daily.CheckDailyReward())
        {
            daily.LoadDailyData();
        }
        return stack.GetLayer<UIDailyReward>() ?? stack.ShowLayer(LayerName) as UIDailyReward;
    }

    public override void ShowLayer()
    {
        base.ShowLayer();
        _granting = false;
        CancelInvoke(nameof(Close));
        Refresh();
    }

    /// <summary>Reads the cycle and lays out the tiles and the buttons for it.</summary>
    public void Refresh()
    {
        var daily = Daily(Engine);
        var calendar = DailyInitData.Instance(Engine);
        if (daily is null || calendar is null)
        {
            Log.Warning("daily reward: no daily state or no calendar; nothing to claim");
            dailyItem = null;
            ShowButtons(waiting: false);
            // Nothing was claimed either: only the way out is offered.
            claimedNote?.SetActive(false);
            return;
        }
        var state = daily.dailyObject;
        currentDay = state.receiveDay;
        for (var i = 0; i < uiDailyItems.Length; i++)
        {
            var tile = uiDailyItems[i];
            var inCalendar = i < calendar.DailyItems.Count && i < state.StatusList.Count;
            tile.GameObject.SetActive(inCalendar);
            if (!inCalendar)
            {
                continue;
            }
            var reached = currentDay >= i;
            var claimed = reached && !state.StatusList[i];
            tile.Init(calendar.DailyItems[i], i, claimed, reached);
        }
        // Taken on every showing rather than once: a cached screen shown on a later day claims that day.
        dailyItem = currentDay < calendar.DailyItems.Count ? calendar.GetDailyItemByIndex(currentDay) : null;
        if (!_granting)
        {
            ShowButtons(waiting: dailyItem is not null && IsWaiting(daily, currentDay));
        }
    }

    public void OnInit() => Refresh();

    /// <summary>The claim with two skins is offered on days whose rewards include a skin.</summary>
    public void checkBtnClaimSkin() =>
        btnClaim?.GameObject.SetActive(dailyItem is not null && dailyItem.id_object.Any(e => e.itemType == ItemType.Skin));

    /// <summary>The claim buttons stop taking taps: a grant has started.</summary>
    public void BtnInter()
    {
        foreach (var button in new[] { btnClaim, btnNothanks, btnX2Reward })
        {
            if (button is not null)
            {
                button.Interactable = false;
            }
        }
    }

    /// <summary>The close button of a screen with nothing left to claim today.</summary>
    public void OnClickCloseScreen()
    {
        Play("ButtonClick");
        Close();
    }

    protected override void Awake()
    {
        foreach (var icon in TweenObj)
        {
            if (icon is null)
            {
                continue;
            }
            icon.SetActive(false);
            if (icon.GetComponent<Image>() is { } image)
            {
                image.RectTransform.SizeDelta = new Vector2(FlightIconSize, FlightIconSize);
            }
        }
    }

    protected override void OnEnable()
    {
        var ads = AdServices.Of(Engine);
        ads.ShowInterstitial(ads.Settings.interstitialDaily, InterstitialDelay);
    }

    private void ShowButtons(bool waiting)
    {
        foreach (var button in new[] { btnNothanks, btnX2Reward })
        {
            if (button is not null)
            {
                button.GameObject.SetActive(waiting);
                button.Interactable = true;
            }
        }
        if (waiting)
        {
            checkBtnClaimSkin();
        }
        else
        {
            btnClaim?.GameObject.SetActive(false);
        }
        if (btnClaim is not null)
        {
            btnClaim.Interactable = true;
        }
        btnClose?.GameObject.SetActive(!waiting);
        claimedNote?.SetActive(!waiting);
    }

    /// <summary>The daily state of this engine's home scene, or null.</summary>
    private static DailyRewardData? Daily(Engine engine) =>
        DailyRewardData.Instance is { } daily && daily.IsAlive() && daily.Engine == engine ? daily : null;

    private static bool IsWaiting(DailyRewardData daily, int day) =>
        day >= 0 && day <= daily.dailyObject.receiveDay && day < daily.dailyObject.StatusList.Count && daily.dailyObject.StatusList[day];

    private static void Play(string sound) => AudioManager.instance?.Play(sound);
}
