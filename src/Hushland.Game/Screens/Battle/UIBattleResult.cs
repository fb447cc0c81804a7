using System.Globalization;
using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// The battle's result: who won, the catches and the time, the map's best (with a new record
/// marked), the coins paid (saved already; here they only fly into the balance), and the way to a
/// new battle on the same map or home.
/// </summary>
public sealed class UIBattleResult : LumLayer, IBattleResult
{
    public const string LayerName = BattleManager.ResultLayer;

    /// <summary>At most this many coins fly.</summary>
    public const int FlyingCoins = 6;

#pragma warning disable IDE1006 // the screen's field names
    public Label? titleText;
    public Image? titleImage;
    public Label? mapText;
    public Label? caughtText;
    public Label? timeText;
    public Label? bestText;
    public GameObject? newBestObject;
    public Label? coinText;
    public Transform? coinStart;
    public BalanceDisplay? balance;
    public GameObject[] flyingIcons = [];
    public Button? btnAgain;
    public Button? btnHome;
#pragma warning restore IDE1006

    private bool _leaving;

    /// <summary>The battle on show.</summary>
    public BattleResult? Result { get; private set; }

    public void Init(BattleResult result)
    {
        Result = result;
        _leaving = false;
        SetText(titleText, Title(result.Outcome));
        if (titleImage is not null)
        {
            titleImage.Sprite = Engine.Resources.LoadSprite(result.Won ? "UI/button_orange" : "UI/button_blue");
        }
        SetText(mapText, CatalogueNames.Level(result.Level, result.Name));
        SetText(caughtText, BattleTexts.ResultCaught.With(result.Caught, result.Friends));
        SetText(timeText, BattleTexts.ResultTime.With(BattleTexts.Clock(result.Seconds)));
        var fastest = result.BestSeconds > 0f ? BattleTexts.Clock(result.BestSeconds) : "—";
        SetText(bestText, BattleTexts.Best.With(result.BestCaught, fastest));
        newBestObject?.SetActive(result.NewBest);
        SetText(coinText, LocalText.Plain("+" + result.Coins.ToString(CultureInfo.InvariantCulture)));
        if (result.Coins > 0)
        {
            balance?.ShowBefore(result.Coins, 0);
            LumNotifyController.Of(Engine)?.AddNotifyText(BattleTexts.RewardBanner.With(result.Coins), LumNotifyController.TypeNotify.Success);
            FlyCoins();
        }
    }

    /// <summary>The title for how the battle ended.</summary>
    public static LocalText Title(BattleOutcome outcome) => outcome switch
    {
        BattleOutcome.Caught => BattleTexts.WinTitle,
        BattleOutcome.Delivered => BattleTexts.DeliveredTitle,
        _ => BattleTexts.TimeoutTitle,
    };

    /// <summary>Another battle on the same map.</summary>
    public void OnClickAgain() => Leave(BattleManager.ScenePrefix + (Result?.Level ?? StaticData.LEVEL));

    /// <summary>Home, to the battle panel.</summary>
    public void OnClickHome() => Leave(LoadScene.HomeScene);

    private void Leave(string scene)
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        RoundAudio.Play(Engine, "ButtonClick");
        BattleManager.Instance?.CloseGame();
        SceneSwitch.Load(Engine, scene);
        Close();
    }

    private void FlyCoins()
    {
        if (coinStart is null || balance?.coinIcon is not { } target)
        {
            Events.Post(this, GameEvents.UpdateCoin);
            return;
        }
        var count = Math.Min(FlyingCoins, flyingIcons.Length);
        for (var i = 0; i < count; i++)
        {
            RewardFlight.Fly(flyingIcons[i], ruby: false, coinStart.Position, target.Transform.Position, 0f, 0.5f + 0.1f * i, new RewardFlight.Shrink(1f, 1f, 0.5f + 0.1f * i));
        }
        Invoke(nameof(CountCoins), CountCoins, 1.2f + 0.1f * count);
    }

    /// <summary>The coins have landed: the balance counts up, and the icons go (the screen stays up).</summary>
    private void CountCoins()
    {
        foreach (var icon in flyingIcons)
        {
            icon.SetActive(false);
        }
        Events.Post(this, GameEvents.UpdateCoin);
    }

    private static void SetText(Label? label, LocalText text) => label?.SetText(text);
}
