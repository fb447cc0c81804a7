using FontStashSharp;

namespace Hushland.Desktop.Text;

/// <summary>
/// The game's fonts: the bundled Chinese face (regular and bold) first, then system fonts as fallbacks
/// for any character the bundled subset lacks, so no text draws as empty boxes.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly string[] SystemFallbacks =
    [
        // Linux (Debian and most distributions)
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        // Windows
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
        @"C:\Windows\Fonts\seguisym.ttf",
        // macOS
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/Apple Symbols.ttf",
    ];

    /// <summary>Pixels a side of a glyph atlas; more atlases are made when one is full.</summary>
    private const int AtlasSize = 512;

    private FontLibrary(FontSystem regular, FontSystem bold, IReadOnlyList<string> sources)
    {
        Regular = regular;
        Bold = bold;
        Sources = sources;
    }

    public FontSystem Regular { get; }

    public FontSystem Bold { get; }

    /// <summary>Where each loaded face came from, in fallback order (for the log).</summary>
    public IReadOnlyList<string> Sources { get; }

    /// <summary>Loads the bundled faces from <paramref name="fontsDir"/> and whatever system fallbacks exist.</summary>
    public static FontLibrary Load(string? fontsDir, Action<string> log)
    {
        var settings = new FontSystemSettings
        {
            FontResolutionFactor = 1f,
            KernelWidth = 1,
            KernelHeight = 1,
            // Glyph atlases a quarter of the library's default size: a round's and the home screen's
            // text fits one of each (the default held 4 MB of mostly empty pixels per style).
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
        };
        var regular = new FontSystem(settings);
        var bold = new FontSystem(settings);
        var sources = new List<string>();

        void Add(FontSystem system, string file, bool note)
        {
            foreach (var face in Faces(file, log))
            {
                system.AddFont(face);
                if (note)
                {
                    sources.Add(file);
                }
            }
        }

        var bundledRegular = fontsDir is null ? null : Path.Combine(fontsDir, "NotoSansSC-Regular.otf");
        var bundledBold = fontsDir is null ? null : Path.Combine(fontsDir, "NotoSansSC-Bold.otf");
        if (bundledRegular is not null && File.Exists(bundledRegular))
        {
            Add(regular, bundledRegular, true);
            Add(bold, bundledBold is not null && File.Exists(bundledBold) ? bundledBold : bundledRegular, false);
        }
        else
        {
            log($"bundled font missing ({bundledRegular ?? "no content folder"}); using system fonts only");
        }
        // With the bundled face present, only small fallbacks (symbols) are worth their memory: a full
        // system CJK face would double the game's footprint for characters the subset already has.
        var haveBundled = sources.Count > 0;
        foreach (var file in SystemFallbacks.Where(File.Exists))
        {
            if (haveBundled && new FileInfo(file).Length > 4_000_000)
            {
                continue;
            }
            Add(regular, file, true);
            Add(bold, file, false);
        }
        if (sources.Count == 0)
        {
            throw new FileNotFoundException("no usable font: the content folder's fonts are missing and no system font was found");
        }
        return new FontLibrary(regular, bold, sources);
    }

    /// <summary>The faces of a font file: the file itself, or the first face of a collection.</summary>
    private static IEnumerable<byte[]> Faces(string file, Action<string> log)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"font '{file}' unreadable: {e.Message}");
            yield break;
        }
        if (!FontCollection.IsCollection(data))
        {
            yield return data;
            yield break;
        }
        byte[]? face = null;
        try
        {
            face = FontCollection.ExtractFace(data, 0);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            log($"font collection '{file}' could not be split: {e.Message}");
        }
        if (face is not null)
        {
            yield return face;
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
