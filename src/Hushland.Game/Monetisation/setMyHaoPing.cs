using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;
using LumSdk;

namespace Hushland.Game.Monetisation;

#pragma warning disable IDE1006 // the component's and its fields' names are the game's
/// <summary>
/// Starts the publisher's channel when the game starts (then its age-rating notice and its own
/// cycle of interstitials), and asks once in a while for a review (setMyHaoPing.Review.cs). One for
/// the whole run, kept across scene loads.
/// </summary>
public sealed partial class setMyHaoPing : SingletonBehaviour<setMyHaoPing>
{
    /// <summary>A scene of that name ends the banner cycle; the game has none, so the cycle runs until stopped.</summary>
    public const string BannerStopScene = "Home";

    public int m_isFirstLogin;
    public Coroutine? m_curBanner;
    public bool isCanShowPanel;
    public int m_GameTime = 5;
    public int m_leftTime;
    public Label? m_textWithCountDown;
    public GameObject? m_CanvasWithGrage;
    public Coroutine? m_IenumeratorWithCountDown;
    public bool isCanGetCoin;
    public int minutes;
    public int seconds;

    private AdServices Ads => AdServices.Of(Engine);

    /// <summary>Restarts the banner cycle: after 2 seconds, 15 seconds of banner and 25 without, over and over.</summary>
    public void startGameEvent()
    {
        StopCoroutine(nameof(setBanner));
        m_curBanner = StartCoroutine(nameof(setBanner), setBanner());
    }

    /// <summary>Restarts the countdown that makes a coin collectable every <see cref="m_GameTime"/> seconds.</summary>
    public void StartCountDown()
    {
        StopCoroutine(nameof(countDown));
        m_IenumeratorWithCountDown = StartCoroutine(nameof(countDown), countDown());
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
        {
            return;
        }
        m_isFirstLogin = 1;
        GameObject.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        Ads.Initialise();
        StartCoroutine(nameof(LoadGameAfter), LoadGameAfter(1f));
    }

    private IEnumerator LoadGameAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        Ads.CallFunction(SponsoredBreakChannel.AgeNoticeCode);
        Ads.StartPeriodicInterstitial();
    }

    private IEnumerator setBanner()
    {
        yield return new WaitForSeconds(2f);
        while (Engine.Scenes.ActiveScene.Name != BannerStopScene)
        {
            Ads.ShowBanner();
            yield return new WaitForSeconds(15f);
            Ads.CloseBanner();
            yield return new WaitForSeconds(25f);
        }
    }

    private IEnumerator countDown()
    {
        m_leftTime = m_GameTime;
        while (true)
        {
            yield return new WaitForSeconds(1f);
            m_leftTime--;
            minutes = Math.Max(0, m_leftTime) / 60;
            seconds = Math.Max(0, m_leftTime) % 60;
            if (m_textWithCountDown is not null)
            {
                m_textWithCountDown.Text = $"{minutes:00}:{seconds:00}";
            }
            if (m_leftTime <= 0)
            {
                isCanGetCoin = true;
                m_leftTime = m_GameTime;
            }
        }
    }
}
#pragma warning restore IDE1006
