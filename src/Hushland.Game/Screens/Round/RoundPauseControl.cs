using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// Pauses the round on Esc or when the window loses focus, at any moment of it from the start
/// countdown on: the whole round freezes (the countdown and the booster offer too). The pause card,
/// at the side of the screen so the character stays in view, resumes, restarts the level or goes home;
/// the last two ask first, since they throw the round away.
/// </summary>
public sealed class RoundPauseControl : Behaviour
{
    /// <summary>What a confirmation would do.</summary>
    private enum Leave
    {
        None,
        Restart,
        Home,
    }

    private PauseLayout.Parts? _parts;
    private bool _pausedByFocus;
    private Leave _asking;

    public bool IsPaused { get; private set; }

    /// <summary>True while the card asks whether to restart or go home.</summary>
    public bool IsConfirming => _asking != Leave.None;

    protected override void Awake()
    {
        _parts = PauseLayout.Build(GameObject, this);
        _parts.Overlay.SetActive(false);
    }

    /// <summary>
    /// The round can be paused from the moment it is set up (the start countdown) until it ends, unless
    /// something else already paused it (the settings screen does, from the HUD's gear).
    /// </summary>
    private static bool CanPause => StaticData.IsPlay && CurrentRound.Pausable is { IsPaused: false };

    protected override void Update()
    {
        if (!Engine.Input.WasPressed(Key.Escape))
        {
            return;
        }
        if (IsConfirming)
        {
            Cancel();
        }
        else if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && !IsPaused && CanPause)
        {
            Pause();
            _pausedByFocus = true;
        }
        else if (focused && IsPaused && _pausedByFocus && !IsConfirming)
        {
            Resume();
        }
    }

    public void Pause()
    {
        if (IsPaused || !CanPause || CurrentRound.Pausable is not { } round)
        {
            return;
        }
        round.OnPauseGame();
        if (!round.IsPaused)
        {
            return;
        }
        IsPaused = true;
        _pausedByFocus = false;
        ShowCard(Leave.None);
        _parts?.Overlay.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        Play("ButtonClick");
        IsPaused = false;
        _pausedByFocus = false;
        _asking = Leave.None;
        _parts?.Overlay.SetActive(false);
        CurrentRound.Pausable?.OnResumeGame();
    }

    /// <summary>The card's restart button: asks first.</summary>
    public void AskRestart() => Ask(Leave.Restart);

    /// <summary>The card's home button: asks first.</summary>
    public void AskHome() => Ask(Leave.Home);

    /// <summary>The question's "no": back to the pause card.</summary>
    public void Cancel()
    {
        Play("ButtonClick");
        ShowCard(Leave.None);
    }

    /// <summary>The question's "yes": the round is thrown away and the level starts again, or home opens.</summary>
    public void Confirm()
    {
        var leave = _asking;
        if (!IsPaused || leave == Leave.None)
        {
            return;
        }
        Play("ButtonClick");
        _asking = Leave.None;
        // The round stays frozen on the way out; the loader puts the clock right for the next scene. A
        // restart loads the scene being played again, of whichever mode.
        SceneSwitch.Load(Engine, leave == Leave.Restart ? Engine.Scenes.ActiveScene.Name : LoadScene.HomeScene);
    }

    private void Ask(Leave leave)
    {
        if (!IsPaused)
        {
            return;
        }
        Play("ButtonClick");
        ShowCard(leave);
    }

    private void ShowCard(Leave asking)
    {
        _asking = asking;
        if (_parts is null)
        {
            return;
        }
        _parts.Card.SetActive(asking == Leave.None);
        _parts.Question.SetActive(asking != Leave.None);
        if (_parts.QuestionText is { } text)
        {
            text.SetText(PauseLayout.Question(asking == Leave.Restart ? PauseLayout.RestartQuestion : PauseLayout.HomeQuestion));
        }
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
