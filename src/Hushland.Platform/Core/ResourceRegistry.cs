using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Xml;
using Hushland.Platform.Rendering;
using Hushland.Platform.Storage;

namespace Hushland.Platform.Core;

/// <summary>
/// Everything content loads by path resolves here: object templates (builders registered in code),
/// sprites (vector files at <c>content/art/&lt;path&gt;.svg</c>) and data assets
/// (<c>content/data/&lt;path&gt;.json</c>). Data and sprites are read once and cached.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);

    internal ResourceRegistry(Engine engine, string? contentRoot)
    {
        _engine = engine;
        ContentRoot = contentRoot;
    }

    /// <summary>The folder holding art/, data/, levels/, audio/ and fonts/; null when running without files.</summary>
    public string? ContentRoot { get; }

    /// <summary>
    /// Finds the content folder beside the program or in a parent folder of it (a source checkout), or,
    /// for a program inside a macOS app bundle (<c>Contents/MacOS</c>), in the bundle's
    /// <c>Contents/Resources</c>.
    /// </summary>
    public static string? FindContentRoot(string? start = null)
    {
        var from = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        if (from.Name == "MacOS" && from.Parent is { Name: "Contents" } contents
            && IsContentFolder(Path.Combine(contents.FullName, "Resources", "content")))
        {
            return Path.Combine(contents.FullName, "Resources", "content");
        }
        for (var dir = from; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (IsContentFolder(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static bool IsContentFolder(string path) =>
        Directory.Exists(Path.Combine(path, "data")) || Directory.Exists(Path.Combine(path, "art"));

    // ---- templates ------------------------------------------------------------------------------

    public Template RegisterTemplate(string path, Action<GameObject> build)
    {
        var template = new Template(path, build);
        _templates[path] = template;
        return template;
    }

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public Template? GetTemplate(string path) => _templates.GetValueOrDefault(path);

    public IEnumerable<string> TemplatePaths => _templates.Keys;

    /// <summary>Builds a fresh copy of the template at <paramref name="path"/>; throws <see cref="ResourceNotFoundException"/> when none is registered.</summary>
    public GameObject Instantiate(string path, Transform? parent = null) =>
        Instantiate(GetTemplate(path) ?? throw new ResourceNotFoundException("template", path, " (no builder registered)"), parent);

    public GameObject Instantiate(string path, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        Instantiate(GetTemplate(path) ?? throw new ResourceNotFoundException("template", path, " (no builder registered)"), position, rotation, parent);

    /// <summary>Builds a copy under <paramref name="parent"/> (local origin) or as a root of the active scene.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) =>
        Build(template, parent, null, 0f);

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        Build(template, parent, position, rotation);

    private GameObject Build(Template template, Transform? parent, Vector3? position, float rotation)
    {
        var root = _engine.Scenes.ActiveScene.CreateObject(template.Name);
        // Nothing in the tree wakes until the whole tree exists, so Awake can see every child.
        root.Held = true;
        root.RefreshActive();
        try
        {
            template.Build(root);
        }
        catch
        {
            root.Held = false;
            root.DestroyNow();
            throw;
        }
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        if (position is { } p)
        {
            root.Transform.Position = p;
            root.Transform.Rotation = rotation;
        }
        root.Held = false;
        root.RefreshActive();
        return root;
    }

    // ---- sprites --------------------------------------------------------------------------------

    /// <summary>Registers a picture made in code (tests, generated art) under a path.</summary>
    public void RegisterSprite(Sprite sprite) => _sprites[sprite.Path] = sprite;

    /// <summary>The sprite at <paramref name="path"/>, or null (with a warning line) when no such art exists.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached))
        {
            return cached;
        }
        Sprite? sprite = null;
        var file = ContentFile("art", path, ".svg");
        if (file is not null && File.Exists(file))
        {
            sprite = ReadSvgSize(path, file);
        }
        if (sprite is null)
        {
            _engine.Log.Warning($"no sprite at resource path '{path}' (looked for {file ?? "art/" + path + ".svg"})");
        }
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Every sprite path under a folder of the art, such as "Avatar".</summary>
    public IEnumerable<string> SpritePaths(string folder)
    {
        var dir = ContentFile("art", folder, string.Empty);
        if (dir is null || !Directory.Exists(dir))
        {
            yield break;
        }
        foreach (var f in Directory.EnumerateFiles(dir, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(Path.Combine(ContentRoot!, "art"), f).Replace('\\', '/');
            yield return relative[..^4];
        }
    }

    private Sprite? ReadSvgSize(string path, string file)
    {
        // Every picture's size is read when it is first shown, often in the middle of a round: the
        // root element's attributes are scanned from the start of the file, and only a file whose start
        // is not plain (a doctype, entities, a root past the first few kilobytes) goes to the XML reader.
        Span<byte> bytes = stackalloc byte[SvgRoot.ScanBytes];
        Span<char> chars = stackalloc char[SvgRoot.ScanBytes];
        if (SvgRoot.Attributes(ReadStart(file, bytes, chars)) is { } attributes)
        {
            return SpriteOf(path, file, name => attributes.GetValueOrDefault(name));
        }
        return ReadSvgSizeAsXml(path, file);
    }

    /// <summary>
    /// The size through the XML reader, for the rare file the scan does not read. A method of its own,
    /// not inlined, so the XML library (a megabyte and a half of code) is loaded only when one comes.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Sprite? ReadSvgSizeAsXml(string path, string file)
    {
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            reader.MoveToContent();
            return SpriteOf(path, file, reader.GetAttribute);
        }
        catch (XmlException e)
        {
            _engine.Log.Error($"sprite '{path}': {file} is not readable XML: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The start of a file as text, read into the caller's buffers: a picture first shown in the
    /// middle of a round costs no garbage for its size.
    /// </summary>
    private static ReadOnlySpan<char> ReadStart(string file, Span<byte> bytes, Span<char> chars)
    {
        using var handle = File.OpenHandle(file);
        var length = 0;
        while (length < bytes.Length && RandomAccess.Read(handle, bytes[length..], length) is var read and > 0)
        {
            length += read;
        }
        return chars[..System.Text.Encoding.UTF8.GetChars(bytes[..length], chars)];
    }

    private Sprite SpriteOf(string path, string file, Func<string, string?> attribute)
    {
        var width = ParseLength(attribute("width"));
        var height = ParseLength(attribute("height"));
        var viewBox = attribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if ((width <= 0 || height <= 0) && viewBox is { Length: 4 })
        {
            width = ParseLength(viewBox[2]);
            height = ParseLength(viewBox[3]);
        }
        if (width <= 0 || height <= 0)
        {
            _engine.Log.Warning($"sprite '{path}': {file} has no width/height or viewBox; using 100×100");
            width = height = 100;
        }
        // Authors may move the pivot with data-pivot="x y" (fractions, 0 0 = bottom left).
        Vector2? pivot = null;
        var pivotText = attribute("data-pivot")?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pivotText is { Length: 2 })
        {
            pivot = new Vector2(ParseLength(pivotText[0]), ParseLength(pivotText[1]));
        }
        var ppu = ParseLength(attribute("data-ppu"));
        return new Sprite(path, file, width, height, ppu > 0 ? ppu : 100f, pivot);
    }

    private static float ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return 0;
        }
        var span = text.AsSpan().Trim();
        if (span.EndsWith("px", StringComparison.Ordinal))
        {
            span = span[..^2];
        }
        return float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    // ---- data -----------------------------------------------------------------------------------

    /// <summary>Registers a data asset's text in memory (tests, generated data); it wins over files.</summary>
    public void RegisterText(string path, string text) => _texts[path] = text;

    /// <summary>The text of the data asset at <paramref name="path"/> (content/data/&lt;path&gt;.json), or null with a warning.</summary>
    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached))
        {
            return cached;
        }
        string? text = null;
        var file = ContentFile("data", path, ".json");
        if (file is not null && File.Exists(file))
        {
            text = File.ReadAllText(file);
        }
        else
        {
            _engine.Log.Warning($"no data asset at resource path '{path}' (looked for {file ?? "data/" + path + ".json"})");
        }
        _texts[path] = text;
        return text;
    }

    /// <summary>
    /// Reads the data asset at <paramref name="path"/> as a record. A missing asset or malformed text
    /// gives null and an error line naming the path and the fault; entries with a hole are skipped with
    /// a warning each (see <see cref="RecordEntries"/>).
    /// </summary>
    public T? LoadJson<T>(string path) where T : class
    {
        var text = LoadText(path);
        if (text is null)
        {
            return null;
        }
        if (JsonRecord.TryDeserialize<T>(text, out var value, out var error))
        {
            RecordEntries.DropIncomplete(value!, path, _engine.Log.Warning);
            return value;
        }
        _engine.Log.Error($"data asset '{path}' is not a valid {typeof(T).Name}: {error}");
        return null;
    }

    /// <summary>The full file name of a content file, or null when there is no content folder.</summary>
    public string? ContentFile(string folder, string path, string extension)
    {
        if (ContentRoot is null || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            return null;
        }
        return Path.Combine(ContentRoot, folder, path.Replace('/', Path.DirectorySeparatorChar) + extension);
    }
}
