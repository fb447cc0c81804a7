using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The advertising settings: placement numbers by use, how often and how long the desktop shows what
/// is not a rewarded video, which of those it shows at all, and the mediation SDK's key and units.
/// Read from the data asset "AdSettings" when the content has one; a field the file leaves out keeps
/// its default here.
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

    // The publisher's list has no number for taking a wheel prize a second time; this one is the game's own.
    public int rewardDoublePrize = 61;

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

    /// <summary>How long an interstitial's break stays up at most, in real seconds.</summary>
    public float interstitialSeconds = 5f;

    /// <summary>From when an interstitial's break can be closed, in real seconds.</summary>
    public float interstitialClosableAfter = 2f;

    /// <summary>
    /// Real seconds that must pass after the start of the run and after every break (rewarded or not)
    /// before an interstitial shows; one asked for sooner is dropped.
    /// </summary>
    public float interstitialMinGapSeconds = 180f;

    /// <summary>The channel's own cycle of interstitials, in real seconds; 0 shows none of its own.</summary>
    public float periodicInterstitialSeconds;

    /// <summary>Whether scenes that carry a banner show the strip at the bottom edge.</summary>
    public bool bannerEnabled = true;

    /// <summary>Whether native ads (the card of tips) are drawn.</summary>
    public bool nativeEnabled = true;

    /// <summary>The channel's repeat interval for native ads in seconds; 0 or less leaves each ad its own.</summary>
    public float nativeRepeatSeconds = 15f;

    /// <summary>Whether a cold start shows the sponsored break as its app-open ad.</summary>
    public bool appOpenOnColdStart;

    /// <summary>Whether the channel's age-rating notice shows as a notification banner when the game starts.</summary>
    public bool ageNoticeOnStart = true;

    /// <summary>Rounds won (every survival counted) before the review prompt asks; 0 never asks.</summary>
    public int reviewPromptAfterWins = 3;

    /// <summary>The mediation SDK's key; empty on the desktop, which has no mediation network.</summary>
    public string mediationSdkKey = string.Empty;

#pragma warning disable IDE1006 // the mediation's setting names
    public string AppOpenAdUnitId = string.Empty;
#pragma warning restore IDE1006

    public string bannerAdUnitId = "YOUR_BANNER_AD_UNIT_ID";

    /// <summary>
    /// The mediation banner's development keys (A makes the banner, B shows it). Off unless a developer
    /// turns it on: A is also the key that moves the player left.
    /// </summary>
    public bool mediationBannerDevKeys;

    /// <summary>The content's settings, or the defaults when it has none; impossible values are put right with a warning.</summary>
    public static AdSettings Load(Engine engine)
    {
        var file = engine.Resources.ContentFile("data", ResourcePath, ".json");
        if (file is null || !File.Exists(file))
        {
            return new AdSettings();
        }
        var settings = engine.Resources.LoadJson<AdSettings>(ResourcePath) ?? new AdSettings();
        settings.Repair(engine.Log.Warning);
        return settings;
    }

    /// <summary>Negative or non-finite durations become 0, a closable time beyond the break's length becomes that length.</summary>
    public void Repair(Action<string> warn)
    {
        float Seconds(float value, string name)
        {
            if (float.IsFinite(value) && value >= 0f)
            {
                return value;
            }
            warn($"ad settings: {name} = {value} is not a time; 0 is used");
            return 0f;
        }

        breakSeconds = Seconds(breakSeconds, nameof(breakSeconds));
        interstitialSeconds = Seconds(interstitialSeconds, nameof(interstitialSeconds));
        interstitialClosableAfter = Math.Min(Seconds(interstitialClosableAfter, nameof(interstitialClosableAfter)), interstitialSeconds);
        interstitialMinGapSeconds = Seconds(interstitialMinGapSeconds, nameof(interstitialMinGapSeconds));
        periodicInterstitialSeconds = Seconds(periodicInterstitialSeconds, nameof(periodicInterstitialSeconds));
        nativeRepeatSeconds = Seconds(nativeRepeatSeconds, nameof(nativeRepeatSeconds));
        reviewPromptAfterWins = Math.Max(0, reviewPromptAfterWins);
    }
}
