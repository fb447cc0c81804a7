using System.Diagnostics;
using Hushland.Desktop.Audio;
using Hushland.Desktop.Input;
using Hushland.Desktop.Rendering;
using Hushland.Desktop.Text;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop;

/// <summary>
/// The MonoGame window. Devices are read in Update; the engine's whole frame runs in Draw, so that its
/// render stage draws straight to the back buffer in the engine's own frame order.
/// </summary>
internal sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    private readonly Engine _engine;
    private readonly HostOptions _options;
    private readonly LogFile _log;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DeviceInput _input = new();
    private readonly PointerInput _pointer = new();
    private readonly Stopwatch _clock = new();
    private DesktopRenderer? _renderer;
    private long _drawCalls;
    private MonoGameAudioBackend? _audio;
    private FontLibrary? _fonts;
    private double _lastFrame;
    private int _frames;
    private readonly List<double> _frameMs = new(4096);
    private bool _wasFocused = true;

    public GameWindowHost(Engine engine, HostOptions options, LogFile log)
    {
        _engine = engine;
        _options = options;
        _log = log;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.Frames is null,
            IsFullScreen = options.FullScreen,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Everything is drawn in order with sprite batches; a depth buffer would only be cleared.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        var texts = GameTexts.Of(_engine);
        Window.Title = texts[HostTexts.WindowTitle];
        texts.Changed += () => Window.Title = texts[HostTexts.WindowTitle];
        Window.TextInput += (_, e) => _engine.UI.TypeText(e.Character.ToString());
    }

    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        var fontsDir = _engine.Resources.ContentRoot is { } root ? Path.Combine(root, "fonts") : null;
        _fonts = FontLibrary.Load(fontsDir, _engine.Log.Warning);
        _engine.Log.Info($"fonts: {string.Join(", ", _fonts.Sources.Select(Path.GetFileName))}");
        _renderer = _engine.AddSystem(new DesktopRenderer(_engine, GraphicsDevice, _fonts));
        var bank = SoundBank.Synthesise();
        _audio = MonoGameAudioBackend.TryCreate(bank, _options.Mute, _engine.Log.Warning);
        if (_audio is not null)
        {
            _engine.Audio.Backend = _audio;
        }
        _engine.Window.Attach(_graphics.IsFullScreen, SetFullScreen);
        _clock.Start();
    }

    /// <summary>F11 and the settings screen both arrive here, through the engine's window state.</summary>
    private void SetFullScreen(bool fullScreen)
    {
        if (_graphics.IsFullScreen != fullScreen)
        {
            _graphics.ToggleFullScreen();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        var focused = IsActive || _options.Frames is not null;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            // A desktop window that loses focus is treated like a phone app sent to the background:
            // the game is told it is paused and unfocused, and no game time passes until it returns.
            if (focused)
            {
                _engine.SetApplicationPaused(false);
                _engine.SetApplicationFocus(true);
            }
            else
            {
                _engine.SetApplicationFocus(false);
                _engine.SetApplicationPaused(true);
            }
        }
        _input.Poll(_engine.Input, focused);
        var vp = GraphicsDevice.Viewport;
        _pointer.Poll(_engine.UI, vp.Width, vp.Height, focused);
        if (_engine.Input.WasPressed(Key.FullScreen))
        {
            _engine.Window.ToggleFullScreen();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (_frames > 0)
        {
            _frameMs.Add((now - _lastFrame) * 1000.0);
        }
        // Headless-like capture runs use a steady 60 Hz so screenshots are reproducible.
        var dt = _options.Frames is not null ? 1.0 / 60.0 : now - _lastFrame;
        if (!_wasFocused)
        {
            // In the background the time away is measured by the wall clock, not by frames.
            dt = 0;
        }
        _lastFrame = now;
        _engine.Frame(dt);
        _frames++;
        base.Draw(gameTime);
        _drawCalls += GraphicsDevice.Metrics.DrawCount;

        if (_options.Frames is { } limit && _frames >= limit)
        {
            if (_options.Screenshot is { } path)
            {
                SaveScreenshot(path);
            }
            ReportFrameTimes();
            Exit();
        }
    }

    /// <summary>One line of frame timing for a fixed-length run (read by the frame benchmark).</summary>
    private void ReportFrameTimes()
    {
        if (_frameMs.Count < 10)
        {
            return;
        }
        // The first frames pay for shader compiles and first rasterisation; judge the steady state
        // (or the part of the run asked for, such as a round after its opening screens).
        var from = _options.TimeFrom is { } asked ? asked - 1 : _frameMs.Count / 10;
        var steady = _frameMs.Skip(from).Order().ToList();
        if (steady.Count == 0)
        {
            return;
        }
        var mean = steady.Average();
        var p99 = steady[(int)Math.Min(steady.Count - 1, Math.Ceiling(steady.Count * 0.99) - 1)];
        var pp = GraphicsDevice.PresentationParameters;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine($"frames: {steady.Count} at {pp.BackBufferWidth}x{pp.BackBufferHeight}, mean {mean:F2} ms ({1000 / mean:F0} fps), p99 {p99:F2} ms, {_drawCalls / Math.Max(1, _frames)} draw calls a frame, peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MB" +
            $" (managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MB, {_renderer?.Art.Count} art textures {(_renderer?.Art.Bytes ?? 0) / (1024 * 1024)} MB, font atlases {_fonts?.Regular.Atlases.Count()}+{_fonts?.Bold.Atlases.Count()})");
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            var pixels = new Microsoft.Xna.Framework.Color[pp.BackBufferWidth * pp.BackBufferHeight];
            GraphicsDevice.GetBackBufferData(pixels);
            using var texture = new Texture2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i].A = 255;
            }
            texture.SetData(pixels);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            using var file = File.Create(path);
            texture.SaveAsPng(file, pp.BackBufferWidth, pp.BackBufferHeight);
            _log.Write($"screenshot saved: {path} ({pp.BackBufferWidth}×{pp.BackBufferHeight})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"screenshot failed: {e.Message}");
            ExitCode = 1;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _audio?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }
}
