using System.Runtime;
using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>The engine's render stage on the desktop: the world with its darkness, then the canvases.</summary>
internal sealed class DesktopRenderer : IEngineSystem, IDisposable
{
    private readonly Engine _engine;
    private readonly SpriteBatch _batch;
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvases;
    private readonly List<(SpriteRenderer Renderer, float Pixels, bool Exact)> _sprites = new();
    private readonly List<(string File, float Pixels, bool Exact)> _wanted = new();
    private readonly List<string> _siblings = new();
    private bool _sceneLoaded;
    private int _scenesPrepared;

    /// <summary>A folder of at most this many pictures is taken for one thing's poses or states.</summary>
    private const int PoseFolderSize = 9;

    public DesktopRenderer(Engine engine, GraphicsDevice device, FontLibrary fonts, string? pictureFolder = null)
    {
        _engine = engine;
        _batch = new SpriteBatch(device);
        Art = new SvgTextureCache(device, engine.Log.Warning, pictureFolder);
        Shapes = new ShapeTextures(device);
        Bitmaps = new BitmapTextures(device);
        Text = new TextDrawer(fonts);
        _world = new WorldRenderer(device, Art, Bitmaps, Shapes, Text);
        _canvases = new CanvasRenderer(device, Art, Bitmaps, Shapes, Text);
        engine.UI.TextMeasurer = new FontTextMeasurer(Text);
        engine.Rendering.ReadiesHiddenText = true;
    }

    public SvgTextureCache Art { get; }

    public ShapeTextures Shapes { get; }

    public BitmapTextures Bitmaps { get; }

    public TextDrawer Text { get; }

    public void OnSceneLoaded(Scene scene) => _sceneLoaded = true;

    public void OnRender()
    {
        if (_sceneLoaded)
        {
            _sceneLoaded = false;
            Prepare();
        }
        Art.BeginFrame();
        Bitmaps.BeginFrame();
        _world.Draw(_batch, _engine);
        _canvases.Draw(_batch, _engine);
    }

    /// <summary>
    /// A new scene's pictures are made before its first frame is drawn (its objects have started, its
    /// camera is placed), at the sizes they are drawn at, so that neither that frame nor the first
    /// sight of each waits for them. A world picture from a small folder (one thing's poses or states,
    /// such as a character's) has the rest of its folder read too: the thing will change into them,
    /// and a first sight then costs only a small picture drawn at once (see the texture cache).
    /// </summary>
    private void Prepare()
    {
        _world.CollectWanted(_engine.Rendering, _sprites);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (renderer, pixels, exact) in _sprites)
        {
            var sprite = renderer.Sprite!;
            _wanted.Add((sprite.File!, pixels, exact));
            var slash = sprite.Path.LastIndexOf('/');
            if (slash > 0)
            {
                folders.Add(sprite.Path[..slash]);
            }
        }
        foreach (var folder in folders)
        {
            var paths = _engine.Resources.SpritePaths(folder).ToList();
            if (paths.Count > PoseFolderSize)
            {
                continue;
            }
            foreach (var path in paths)
            {
                if (_engine.Resources.LoadSprite(path)?.File is { } file)
                {
                    _siblings.Add(file);
                }
            }
        }
        _canvases.CollectWanted(_engine, _wanted);
        Art.Prepare(_wanted, _siblings);
        var anyPictures = _wanted.Count > 0;
        // Emptied now, not at the next load: the list would hold this scene's renderers after it has gone.
        _sprites.Clear();
        _wanted.Clear();
        _siblings.Clear();
        // The first screen (the home screen as the game starts) readies only what it shows, so that it
        // shows as soon as it can; a round readies its notices too.
        _canvases.ReadyText(_batch, _engine, hiddenToo: _scenesPrepared > 0);
        _world.ReadyShapes(_engine);
        if (anyPictures && _scenesPrepared++ > 0)
        {
            // A loading moment: the garbage of reading the scene's pictures goes now, large objects
            // compacted, rather than holding their memory through the round. (Not for the first
            // screen, which would show later for it; its garbage goes at the next load.)
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }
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
