using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// The fortune wheel: a free spin every four hours and, while that cools down, a spin for a watched
/// video with a ruby on top. The prize is drawn, granted and saved the moment a spin starts, so a
/// game closed while the wheel turns neither loses nor repeats it; the nine-second turn then only
/// shows it, and the collect-item popup presents it. Turning is in FortuneWheelManager.Turning.cs,
/// the prizes in FortuneWheelManager.Award.cs.
/// </summary>
public sealed partial class FortuneWheelManager : Behaviour
{
    /// <summary>What the countdown says while the free spin is there to take.</summary>
    public static readonly LocalText ReadyText = LocalText.Of("wheel.ready");

    [ThreadStatic]
    private static FortuneWheelManager? s_instance;

    [ThreadStatic]
    private static FortuneWheelManager? s_turning;

#pragma warning disable IDE1006 // the wheel's field names
    public float[] _sectorsAngles = new float[WheelSectors.Count];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
#pragma warning restore IDE1006
    public Button? TurnButton;
    public Button? AdsButton;
    public GameObject? Circle;
    public LumCountDownLite? TextTimeCountDown;
    public Label? ItemDeltaText;
    public Image? ItemDeltaImage;
    public bool isClickAds;
    public bool isCoin;
    public bool isRuby;
    public bool isSkin;
    public float randomFinalAngle;

    /// <summary>Prize pictures on the disc that stay upright while it turns.</summary>
    public Transform[] uprightItems = [];

    /// <summary>The pointer at the top; it flicks as each sector passes it.</summary>
    public Transform? pointer;

    /// <summary>The rim lights and the glow on the winning sector.</summary>
    public WheelLights? lights;

    /// <summary>The fly-out of a prize's coins or rubies into the wheel screen's counters, played when it is taken.</summary>
    public TweenSpinManager? flight;

    /// <summary>The first wheel made; later ones of the same engine do not replace it while it lives.</summary>
    public static FortuneWheelManager? instance => s_instance.IsAlive() ? s_instance : null;

#pragma warning disable IDE1006 // the wheel's name for its state
    /// <summary>
    /// True while a wheel on screen is turning. A wheel taken off the screen mid-turn (its screen
    /// went with a scene) does not count, so the buttons it blocks do not stay blocked for good.
    /// </summary>
    public static bool _isStarted => s_turning is { } wheel && wheel.IsTurning;
#pragma warning restore IDE1006

    /// <summary>This wheel is turning on screen, or resting on its prize until the popup shows it.</summary>
    public bool IsTurning => (_turning || _revealing) && this.IsAlive() && IsActiveAndEnabled;

    /// <summary>The free spin button.</summary>
    public void OnClickTurnWheel()
    {
        if (IsTurning)
        {
            return;
        }
        isClickAds = false;
        TurnWheel();
    }

    /// <summary>The cooldown's spin button: a video first, then the spin and a ruby.</summary>
    public void OnClickAdsButton()
    {
        if (IsTurning)
        {
            return;
        }
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardSpin, AdsTurnWheel);
    }

    /// <summary>The spin a watched video pays for: it leaves the cooldown as it is and adds a ruby.</summary>
    public void AdsTurnWheel()
    {
        if (IsTurning || !this.IsAlive())
        {
            return;
        }
        Play("ButtonClick");
        Play("CollectRuby");
        isClickAds = true;
        // The ruby is shown before the spin starts: the spin grants its own prize at once, and a
        // balance refresh after that would give the prize away before the wheel stops.
        if (UserData.Instance is { } user)
        {
            user.GameData.ruby += 1;
        }
        Events.Post(this, GameEvents.UpdateRuby);
        ShowItemDelta();
        TurnWheel();
    }

    public void OnClickTurnWheelAds()
    {
    }

    public void OnInit() => LoadData();

    /// <summary>Lays out the buttons and the countdown for the cooldown as the save game has it.</summary>
    public void LoadData()
    {
        var data = UserData.Instance?.GameData;
        if (data is { TIME_SPIN_FLAG: 1 })
        {
            TextTimeCountDown?.SetSeconds(StaticData.TIME_SPIN_MAX - data.TIME_SPIN_CURRENT);
            TextTimeCountDown?.StartCountDown(OnCountDownComplete);
            TurnButton?.GameObject.SetActive(false);
            AdsButton?.GameObject.SetActive(true);
            return;
        }
        TextTimeCountDown?.StopCountDown();
        ShowReady();
    }

    protected override void Awake()
    {
        if (instance is not { } first || first.Engine != Engine)
        {
            s_instance = this;
        }
        AdsButton?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
        if (s_turning == this)
        {
            s_turning = null;
        }
    }

    private void OnCountDownComplete()
    {
        TextTimeCountDown?.StopCountDown();
        ShowReady();
    }

    private void ShowReady()
    {
        CountdownLabel()?.SetText(ReadyText);
        if (TurnButton is not null)
        {
            TurnButton.GameObject.SetActive(true);
            TurnButton.Interactable = true;
        }
        AdsButton?.GameObject.SetActive(false);
    }

    /// <summary>The countdown's text: the label on its first child.</summary>
    private Label? CountdownLabel()
    {
        if (TextTimeCountDown is null)
        {
            return null;
        }
        var t = TextTimeCountDown.Transform;
        return (t.ChildCount > 0 ? t.GetChild(0).GetComponent<Label>() : null) ?? TextTimeCountDown.txtCountDown;
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
