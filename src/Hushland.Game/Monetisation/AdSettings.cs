using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The advertising settings: placement numbers by use and how the desktop's sponsored break behaves.
/// Read from the data asset "AdSettings" when the content has one; otherwise these defaults.
/// </summary>
public sealed class AdSettings
{
    public const string ResourcePath = "AdSettings";

    // Rewarded videos.
    public int rewardDaily = 50;
    public int rewardRuby = 51;
    public int rewardCoin = 52;
    public int rewardMoreSpeed = 53;
    public int rewardMoreTime = 54;
    public int rewardLight = 55;
    public int rewardMoreItems = 56;
    public int rewardWinMultiplier = 57;
    public int rewardNewSkin = 58;
    public int rewardRevive = 59;
    public int rewardTimeTopUp = 54;
    // The fortune wheel's spin during its cooldown.
    public int rewardSpin = 60;

    // Interstitials.
    public int interstitialLeaveDeath = 118;
    public int interstitialSettingsHome = 119;
    public int interstitialDaily = 121;
    public int interstitialWin = 122;
    public int interstitialDeath = 123;
    public int interstitialRubyTopUp = 160;
    public int interstitialCoinTopUp = 161;

    // Native ads.
    public int nativeDefault = 200;

    /// <summary>How long the desktop's sponsored break lasts before its reward, in real seconds.</summary>
    public float breakSeconds = 4f;

    /// <summary>True: a rewarded video grants at once, without the break (tests, quick play).</summary>
    public bool instantBreaks;

    /// <summary>The content's settings, or the defaults when it has none.</summary>
    public static AdSettings Load(Engine engine)
    {
        var file = engine.Resources.ContentFile("data", ResourcePath, ".json");
        if (file is null || !File.Exists(file))
        {
            return new AdSettings();
        }
        return engine.Resources.LoadJson<AdSettings>(ResourcePath) ?? new AdSettings();
    }
}
