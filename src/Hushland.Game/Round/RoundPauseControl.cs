/*
 * Keeps an overlay and a paused flag in step with the round found through CurrentRound.Pausable.
 * Update turns an Esc press into Pause or Resume, OnApplicationFocus does so when the window loses
 * or regains focus, and the overlay's button calls Resume. Pause asks the round first and shows
 * the overlay only once the round reports itself paused; Resume hides it and then tells the round
 * to go on.
 */
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Round;

/// <summary>
/// Pauses a live round when the player presses Esc or the window loses focus, with a small overlay,
/// and resumes it on Esc, the overlay's button, or (after a focus loss) the window's return.
/// </summary>
public sealed class RoundPauseControl : Behaviour
{
    private static readonly LocalText TitleText = LocalText.Of("pause.title");
    private static readonly LocalText ResumeText = LocalText.Of("pause.resume");
    private static readonly LocalText HintText = LocalText.Of("pause.hint");

    private GameObject? _overlay;
    /// <summary>
    /// Marks a pause made by a focus loss, so that the window's return undoes that one but leaves a
    /// pause made with Esc standing.
    /// </summary>
    private bool _pausedByFocus;

    public bool IsPaused { get; private set; }

    protected override void Awake()
    {
        var canvas = UIBuilder.AddCanvas(GameObject, sortingOrder: 900);
        canvas.ScaleWithScreenSize = true;
        var dim = UIBuilder.Image(canvas, "Dim", new Color(0f, 0f, 0.05f, 0.6f)).Stretch();
        TextUI.Label(dim, "Title", TitleText, 96, Color.White).Place(0, 80, 800, 140);
        var button = TextUI.Button(dim, "Resume", ResumeText, 56, Color.White, Color.White).Place(0, -90, 360, 120);
        if (button.TargetGraphic is Image image)
        {
            image.Sprite = Engine.Resources.LoadSprite("UI/button_green");
        }
        button.OnClick.AddListener(Resume);
        TextUI.Label(dim, "Hint", HintText, 32, new Color(1f, 1f, 1f, 0.7f)).Place(0, -190, 600, 60);
        _overlay = dim.GameObject;
        // Built once and hidden; Pause and Resume only switch it on and off.
        _overlay.SetActive(false);
    }

    /// <summary>A round is live once its clock runs and until it ends.</summary>
    private static bool RoundIsLive => StaticData.IsPlay && StaticData.ISREADY;

    protected override void Update()
    {
        if (!Engine.Input.WasPressed(Key.Escape))
        {
            return;
        }
        if (IsPaused)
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
        if (!focused && !IsPaused && RoundIsLive)
        {
            Pause();
            // Set after the call because Pause clears the flag; in the other order the round would
            // stay paused when the window returns.
            _pausedByFocus = true;
        }
        else if (focused && IsPaused && _pausedByFocus)
        {
            Resume();
        }
    }

    public void Pause()
    {
        if (IsPaused || !RoundIsLive || CurrentRound.Pausable is not { } gm)
        {
            return;
        }
        gm.OnPauseGame();
        // The round may refuse; flag and overlay then stay untouched, so no overlay covers a round
        // that still runs.
        if (!gm.IsPaused)
        {
            return;
        }
        IsPaused = true;
        _pausedByFocus = false;
        _overlay?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        _pausedByFocus = false;
        _overlay?.SetActive(false);
        CurrentRound.Pausable?.OnResumeGame();
    }
}
