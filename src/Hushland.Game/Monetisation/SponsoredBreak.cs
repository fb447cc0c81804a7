using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's stand-in for a video ad: a full-screen card with a countdown, over which the game
/// stands still, as it does behind a video on a phone. As a rewarded video, the reward runs exactly
/// once when the countdown ends, and closing it early grants nothing. As an interstitial it pays
/// nothing: its close button appears after a couple of seconds and it goes by itself at the end.
/// </summary>
public sealed class SponsoredBreak : Behaviour
{
    private Action? _reward;
    private Action? _ended;
    private float _previousTimeScale = 1f;
    private bool _frozen;

    public int Placement { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>True for an interstitial: no reward, closable only after <see cref="ClosableAfter"/>.</summary>
    public bool IsInterstitial { get; private set; }

    /// <summary>Real seconds after which an interstitial can be closed.</summary>
    public float ClosableAfter { get; private set; }

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    public Label? CountdownText { get; set; }

    public Image? ProgressFill { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The line under the card: what closing does.</summary>
    public Label? CloseHintText { get; set; }

    /// <summary>True once the reward ran (or the card was closed without it).</summary>
    public bool IsOver { get; private set; }

    /// <summary>Builds a rewarded video's card over everything and starts its countdown.</summary>
    public static SponsoredBreak Open(Engine engine, int placement, float seconds, Action onWatched) =>
        Build(engine, placement, seconds, interstitial: false, closableAfter: 0f, onWatched, ended: null);

    /// <summary>Builds an interstitial's card; <paramref name="ended"/> runs once when it goes, closed or run out.</summary>
    public static SponsoredBreak OpenInterstitial(Engine engine, int placement, float seconds, float closableAfter, Action? ended = null) =>
        Build(engine, placement, seconds, interstitial: true, Math.Clamp(closableAfter, 0f, MathF.Max(0f, seconds)), reward: null, ended);

    /// <summary>The player closed the break: a rewarded video grants nothing; an interstitial only closes once it may.</summary>
    public void CloseEarly()
    {
        if (IsOver || (IsInterstitial && Elapsed + 1e-4f < ClosableAfter))
        {
            return;
        }
        Log.Info(IsInterstitial
            ? $"ads: interstitial break {Placement} closed"
            : $"ads: sponsored break {Placement} closed early; nothing granted");
        _reward = null;
        Finish();
    }

    protected override void Start()
    {
        _previousTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _frozen = true;
    }

    protected override void Update()
    {
        if (IsOver)
        {
            return;
        }
        Elapsed += Time.UnscaledDeltaTime;
        ShowCountdown();
        if (Elapsed + 1e-4f < Seconds)
        {
            return;
        }
        var reward = _reward;
        _reward = null;
        Finish();
        reward?.Invoke();
    }

    protected override void OnDestroy()
    {
        Unfreeze();
        RunEnded();
    }

    private static SponsoredBreak Build(Engine engine, int placement, float seconds, bool interstitial, float closableAfter, Action? reward, Action? ended)
    {
        var root = engine.CreateObject("SponsoredBreak");
        root.DontDestroyOnLoad();
        var view = SponsoredBreakView.Build(root, placement, interstitial);
        view.Placement = placement;
        view.Seconds = MathF.Max(0f, seconds);
        view.IsInterstitial = interstitial;
        view.ClosableAfter = closableAfter;
        view._reward = reward;
        view._ended = ended;
        view.ShowCountdown();
        return view;
    }

    private void Finish()
    {
        IsOver = true;
        Unfreeze();
        Destroy(GameObject);
        RunEnded();
    }

    private void RunEnded()
    {
        var ended = _ended;
        _ended = null;
        ended?.Invoke();
    }

    private void Unfreeze()
    {
        if (_frozen)
        {
            _frozen = false;
            Time.TimeScale = _previousTimeScale;
        }
    }

    private void ShowCountdown()
    {
        var left = (int)MathF.Ceiling(MathF.Max(0f, Seconds - Elapsed));
        if (CountdownText is not null)
        {
            var format = IsInterstitial ? SponsoredBreakView.InterstitialCountdownFormat : SponsoredBreakView.CountdownFormat;
            CountdownText.SetText(format.With(left));
        }
        if (ProgressFill is not null)
        {
            ProgressFill.FillAmount = Seconds <= 0f ? 1f : Elapsed / Seconds;
        }
        if (IsInterstitial)
        {
            var closable = Elapsed + 1e-4f >= ClosableAfter;
            CloseButton?.GameObject.SetActive(closable);
            CloseHintText?.GameObject.SetActive(!closable);
        }
    }
}
