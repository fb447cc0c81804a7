using Hushland.Desktop.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Bench;

/// <summary>
/// The least a window of the game's size can do each frame: clear, draw one full-screen textured quad
/// with the sprite batch's default blending and filtering, present. The game's window figures are read
/// as multiples of this one's, measured on the same machine in the same run.
/// </summary>
internal sealed class FloorWindow : Microsoft.Xna.Framework.Game
{
    private readonly int _frames;
    private readonly FrameStats _stats;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private int _drawn;
    private double _firstPresentMs = double.NaN;

    public FloorWindow(int width, int height, int frames)
    {
        _frames = frames;
        _stats = new FrameStats(frames / 10);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        Window.Title = "Hushland · window floor";
    }

    /// <summary>Opens the window, runs its frames and prints the same start-up and frame lines as the game.</summary>
    public static void Run(int width, int height, int frames)
    {
        using var window = new FloorWindow(width, height, frames);
        window.Run();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // A soft pattern, so the quad is sampled and filtered like art, not one flat colour.
        const int size = 256;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                pixels[y * size + x] = new Color(x, y, (x ^ y) & 0xff, 255);
            }
        }
        _texture = new Texture2D(GraphicsDevice, size, size);
        _texture.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        _stats.FrameStarted();
        GraphicsDevice.Clear(Color.Black);
        var vp = GraphicsDevice.Viewport;
        _batch!.Begin();
        _batch.Draw(_texture, new Rectangle(0, 0, vp.Width, vp.Height), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (double.IsNaN(_firstPresentMs))
        {
            _firstPresentMs = LaunchClock.Milliseconds();
        }
        if (++_drawn >= _frames)
        {
            var vp = GraphicsDevice.Viewport;
            Console.WriteLine(FormattableString.Invariant($"start-up: {_firstPresentMs:F0} ms from launch to the first presented frame"));
            Console.WriteLine(_stats.Line(vp.Width, vp.Height) ?? "frames: too few to time");
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _texture?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
