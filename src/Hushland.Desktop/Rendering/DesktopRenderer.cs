using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>The engine's render stage on the desktop: the world with its darkness, then the canvases.</summary>
internal sealed class DesktopRenderer : IEngineSystem, IDisposable
{
    private readonly Engine _engine;
    private readonly SpriteBatch _batch;
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvases;

    public DesktopRenderer(Engine engine, GraphicsDevice device, FontLibrary fonts)
    {
        _engine = engine;
        _batch = new SpriteBatch(device);
        Art = new SvgTextureCache(device, engine.Log.Warning);
        Shapes = new ShapeTextures(device);
        Bitmaps = new BitmapTextures(device);
        Text = new TextDrawer(fonts);
        _world = new WorldRenderer(device, Art, Bitmaps, Shapes, Text);
        _canvases = new CanvasRenderer(device, Art, Bitmaps, Shapes, Text);
        engine.UI.TextMeasurer = new FontTextMeasurer(Text);
    }

    public SvgTextureCache Art { get; }

    public ShapeTextures Shapes { get; }

    public BitmapTextures Bitmaps { get; }

    public TextDrawer Text { get; }

    public void OnRender()
    {
        Art.BeginFrame();
        Bitmaps.BeginFrame();
        _world.Draw(_batch, _engine);
        _canvases.Draw(_batch, _engine);
    }

    public void Dispose()
    {
        _world.Dispose();
        _canvases.Dispose();
        Art.Dispose();
        Bitmaps.Dispose();
        Shapes.Dispose();
        _batch.Dispose();
    }
}
