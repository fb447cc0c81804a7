using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's stand-in for a rewarded video: a full-screen card with a countdown. The game stands
/// still while it shows, as it does behind a video on a phone; when the countdown ends the reward runs
/// exactly once and the card goes. Closing it early grants nothing.
/// </summary>
public sealed class SponsoredBreak : Behaviour
{
    private Action? _reward;
    private float _previousTimeScale = 1f;
    private bool _frozen;

    public int Placement { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    public Label? CountdownText { get; set; }

    public Image? ProgressFill { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>True once the reward ran (or the card was closed without it).</summary>
    public bool IsOver { get; private set; }

    /// <summary>Builds the card over everything and starts its countdown.</summary>
    public static SponsoredBreak Open(Engine engine, int placement, float seconds, Action onWatched)
    {
        var root = engine.CreateObject("SponsoredBreak");
        root.DontDestroyOnLoad();
        var view = SponsoredBreakView.Build(root, placement);
        view.Placement = placement;
        view.Seconds = MathF.Max(0f, seconds);
        view._reward = onWatched;
        view.ShowCountdown();
        return view;
    }

    /// <summary>The player gave up on the break: no reward.</summary>
    public void CloseEarly()
    {
        if (IsOver)
        {
            return;
        }
        Log.Info($"ads: sponsored break {Placement} closed early; nothing granted");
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

    protected override void OnDestroy() => Unfreeze();

    private void Finish()
    {
        IsOver = true;
        Unfreeze();
        Destroy(GameObject);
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
            CountdownText.SetText(SponsoredBreakView.CountdownFormat.With(left));
        }
        if (ProgressFill is not null)
        {
            ProgressFill.FillAmount = Seconds <= 0f ? 1f : Elapsed / Seconds;
        }
    }
}
