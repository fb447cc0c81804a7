using System.Diagnostics;
using Hushland.Desktop.Audio;
using Hushland.Desktop.Diagnostics;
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
    private Engine _engine = null!;
    private readonly HostOptions _options;
    private readonly LogFile _log;
    private readonly StartUpWork _startUp;
    private readonly string _dataDir;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DeviceInput _input = new();
    private readonly PointerInput _pointer = new();
    private readonly Stopwatch _clock = new();
    private DesktopRenderer? _renderer;
    private long _drawCalls;
    private MonoGameAudioBackend? _audio;
    private FontLibrary? _fonts;
    private readonly FrameStats _stats;
    private double _lastFrame;
    private int _frames;
    private double _firstPresentMs = double.NaN;
    private bool _sceneSwapped;
    private bool _settled;
    private bool _wasFocused = true;

    /// <summary>At most this many frames at start-up are run unseen (a scene that keeps loading scenes is shown as it is).</summary>
    private const int MaxUnseenFrames = 8;

    /// <summary>The folder in the data folder where pictures already read are kept for the next start.</summary>
    public const string PictureFolder = "pictures";

    public GameWindowHost(HostOptions options, string dataDir, LogFile log, StartUpWork startUp)
    {
        _dataDir = dataDir;
        _options = options;
        _log = log;
        _startUp = startUp;
        // The first frames pay for compiling and first rasterisation; judge the steady state (or the
        // part of the run asked for, such as a round after its opening screens).
        _stats = new FrameStats(options.TimeFrom is { } from ? from - 1 : (options.Frames ?? 0) / 10);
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
        // The title in the player's language follows once the engine (made on another core) is there.
        Window.Title = "Hushland";
        Window.TextInput += (_, e) => _engine?.UI.TypeText(e.Character.ToString());
    }

    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        _engine = _startUp.Engine;
        _engine.Scenes.SceneLoaded += _ => _sceneSwapped = true;
        var texts = GameTexts.Of(_engine);
        Window.Title = texts[HostTexts.WindowTitle];
        texts.Changed += () => Window.Title = texts[HostTexts.WindowTitle];
        _fonts = _startUp.Fonts(_engine.Log.Warning);
        _engine.Log.Info($"fonts: {string.Join(", ", _fonts.Sources.Select(Path.GetFileName))}");
        _renderer = _engine.AddSystem(new DesktopRenderer(_engine, GraphicsDevice, _fonts, Path.Combine(_dataDir, PictureFolder)));
        _audio = _startUp.Audio(_engine.Log.Warning);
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
        var pp = GraphicsDevice.PresentationParameters;
        _pointer.Poll(_engine.UI, pp.BackBufferWidth, pp.BackBufferHeight, focused);
        if (_engine.Input.WasPressed(Key.FullScreen))
        {
            _engine.Window.ToggleFullScreen();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var now = _clock.Elapsed.TotalSeconds;
        _stats.FrameStarted();
        // Headless-like capture runs use a steady 60 Hz so screenshots are reproducible.
        var dt = _options.Frames is not null ? 1.0 / 60.0 : now - _lastFrame;
        if (!_wasFocused)
        {
            // In the background the time away is measured by the wall clock, not by frames.
            dt = 0;
        }
        _lastFrame = now;
        if (_frames == 0)
        {
            // A software renderer learns that the window has grown from its first size when a frame is
            // presented: one empty one first, so the first real frame fills the window.
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            GraphicsDevice.Present();
        }
        _engine.Frame(dt);
        _frames++;
        // A frame that ends by swapping in a scene drew the scene that is gone. Until the first scene
        // stands (the loader opens the save, which opens the home screen) the next frame follows at
        // once, unseen: the first frame shown is the first screen.
        for (var unseen = 0; _sceneSwapped && double.IsNaN(_firstPresentMs) && unseen < MaxUnseenFrames; unseen++)
        {
            _sceneSwapped = false;
            now = _clock.Elapsed.TotalSeconds;
            _engine.Frame(_options.Frames is not null ? dt : now - _lastFrame);
            _lastFrame = now;
            _frames++;
        }
        _settled = !_sceneSwapped;
        _sceneSwapped = false;
        base.Draw(gameTime);
        _drawCalls += GraphicsDevice.Metrics.DrawCount;

        if (LastFrame && _options.Screenshot is { } path)
        {
            // Before the present: the back buffer's content is undefined after it.
            SaveScreenshot(path);
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_settled && double.IsNaN(_firstPresentMs))
        {
            _firstPresentMs = LaunchClock.Milliseconds();
        }
        if (LastFrame)
        {
            ReportFrameTimes();
            Exit();
        }
    }

    private bool LastFrame => _options.Frames is { } limit && _frames >= limit;

    /// <summary>The start-up time and one line of frame timing for a fixed-length run (read by the window benchmarks).</summary>
    private void ReportFrameTimes()
    {
        Console.WriteLine(FormattableString.Invariant($"start-up: {_firstPresentMs:F0} ms from launch to the first presented frame of a loaded scene"));
        var pp = GraphicsDevice.PresentationParameters;
        if (_stats.Line(pp.BackBufferWidth, pp.BackBufferHeight) is not { } line)
        {
            return;
        }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine($"{line}, {_drawCalls / Math.Max(1, _frames)} draw calls a frame, peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MB" +
            $" (managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MB, {_renderer?.Art.Count} art textures {(_renderer?.Art.Bytes ?? 0) / (1024 * 1024)} MB, font atlases {_fonts?.Regular.Atlases.Count()}+{_fonts?.Bold.Atlases.Count()})");
        Console.WriteLine(_stats.Slowest(8));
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
