using System.Numerics;
using System.Text;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// The user interface's side of the frame: it knows every canvas and on-screen stick, takes what the
/// host feeds it (screen size, pointer, typed text, input-method composition; keys come from the
/// engine's input state), and at the input stage of each frame hit-tests the canvases, topmost
/// first, and delivers pointer events, focus, Enter and text to the controls.
/// </summary>
/// <remarks>
/// Host, once per frame before <see cref="Engine.Frame"/>: <see cref="SetScreenSize"/>,
/// <see cref="SetPointer"/>, <see cref="Scroll"/>, <see cref="TypeText"/> and <see cref="SetComposition"/> as they happen,
/// and <see cref="Input.InputState.Set"/> for keys (Enter submits the focused control) and movement
/// (fed to every <see cref="Joystick"/>). Set <see cref="TextMeasurer"/> to the real fonts' measurer.
/// </remarks>
public sealed partial class UIInput : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<Joystick> _joysticks = new();
    private readonly StringBuilder _typed = new();
    private ITextMeasurer _measurer = FallbackTextMeasurer.Instance;
    private Vector2 _screen = CanvasScale.ReferenceResolution;
    private Vector2 _pointer;
    private bool _pointerDown;
    private bool _pointerPlaced;
    private Vector2 _wheel;
    private string? _composition;

    internal UIInput(Engine engine) => _engine = engine;

    /// <summary>Window size in pixels; canvases are laid out for it. 1920×1080 until the host says otherwise.</summary>
    public Vector2 ScreenSize => _screen;

    /// <summary>Measures label text; the host installs its fonts' measurer, headless runs keep the fallback.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set => _measurer = value ?? FallbackTextMeasurer.Instance;
    }

    /// <summary>Pointer travel in pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>False stops the input state's movement from reaching the on-screen sticks.</summary>
    public bool FeedDeviceMoveToJoysticks { get; set; } = true;

    /// <summary>Where the host last put the pointer, in screen pixels (origin upper left, y down).</summary>
    public Vector2 PointerPosition => _pointer;

    public bool PointerPressed => _pointerDown;

    /// <summary>True when the pointer was over a graphic that takes input at the last input stage.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The focused control, or null.</summary>
    public Selectable? Selected => _selected.IsAlive() && _selected!.IsActiveAndEnabled ? _selected : null;

    /// <summary>The live canvases (every one, nested included), in the order they became active.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void SetScreenSize(int width, int height) => _screen = new Vector2(Math.Max(1, width), Math.Max(1, height));

    /// <summary>The pointer's position in screen pixels and whether its button is held.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        _pointer = position;
        _pointerDown = pressed;
        _pointerPlaced = true;
    }

    /// <summary>
    /// Mouse wheel movement since the last frame, in notches (y positive away from the player, x to
    /// the right); it goes to the scroll handler under the pointer at the next input stage.
    /// </summary>
    public void Scroll(Vector2 notches)
    {
        if (float.IsFinite(notches.X) && float.IsFinite(notches.Y))
        {
            _wheel += notches;
        }
    }

    /// <summary>Committed typed text for the focused field: printable characters, '\b' to delete one; other control characters are ignored.</summary>
    public void TypeText(string text) => _typed.Append(text);

    /// <summary>The input method's text being composed, whenever it changes (empty when composing ends).</summary>
    public void SetComposition(string? text) => _composition = text ?? string.Empty;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the canvases to draw, bottom first: roots and
    /// nested canvases that override sorting, active and enabled, by sorting order, ties in hierarchy order.
    /// </summary>
    public void CollectCanvases(List<Canvas> into)
    {
        SortCanvases();
        into.Clear();
        into.AddRange(_sorted);
    }

    void IEngineSystem.OnInput()
    {
        if (FeedDeviceMoveToJoysticks)
        {
            var move = _engine.Input.Move;
            for (var i = 0; i < _joysticks.Count; i++)
            {
                _joysticks[i].SetDeviceInput(move);
            }
        }
        // A pointer the host never placed (a run without a window) hovers over nothing and presses nothing.
        if (_pointerPlaced)
        {
            ProcessPointer();
        }
        ProcessKeys();
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Joystick joystick)
    {
        if (!_joysticks.Contains(joystick))
        {
            _joysticks.Add(joystick);
        }
    }

    internal void Unregister(Joystick joystick) => _joysticks.Remove(joystick);
}
