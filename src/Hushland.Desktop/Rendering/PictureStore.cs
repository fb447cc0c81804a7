using System.Globalization;
using System.Reflection;
using SkiaSharp;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Pictures read from vector files, kept on disk in the drawing library's own recorded form, so a
/// later start draws them without reading the vector files again: the reader takes one to ten
/// milliseconds a file and leaves megabytes of garbage, a recorded picture loads in a tenth of a
/// millisecond. An entry belongs to one file at one length and time and one version of the library;
/// an entry that cannot be used is ignored (the file is read again and the entry rewritten). Without a
/// folder, nothing is kept. The folder's stamp names the version of the game and of the library that
/// last kept a picture there (see <see cref="IsCurrent"/>).
/// </summary>
internal sealed class PictureStore(string? folder)
{
    private static readonly string LibraryVersion = typeof(SKPicture).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>This game's build and the drawing library's version: what the stamp says of a folder that this build filled.</summary>
    private static readonly string Stamp = (typeof(PictureStore).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0") + "|" + LibraryVersion;

    private const string StampName = "stamp";

    private bool _stamped;

    /// <summary>
    /// True when this build of the game has found or kept pictures in the folder before: the pictures a
    /// start needs first are then most likely here (for a new build, whose art may have changed, or a
    /// new folder, they are not).
    /// </summary>
    public bool IsCurrent
    {
        get
        {
            if (folder is null)
            {
                return false;
            }
            try
            {
                var path = Path.Combine(folder, StampName);
                return File.Exists(path) && File.ReadAllText(path) == Stamp;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <summary>The recorded picture of <paramref name="file"/>, or null when there is no usable one.</summary>
    public SKPicture? Load(string file)
    {
        if (EntryOf(file) is not { } entry || !File.Exists(entry))
        {
            return null;
        }
        try
        {
            using var data = SKData.Create(entry);
            var picture = data is null ? null : SKPicture.Deserialize(data);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                picture?.Dispose();
                return null;
            }
            MarkUsed();
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stamps the folder with this build, once: it has found or kept a picture there.</summary>
    private void MarkUsed()
    {
        if (_stamped)
        {
            return;
        }
        _stamped = true;
        if (!IsCurrent)
        {
            try
            {
                File.WriteAllText(Path.Combine(folder!, StampName), Stamp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unstamped, the next start readies the vector reader as if the folder were new.
            }
        }
    }

    /// <summary>Keeps <paramref name="picture"/> as the recorded form of <paramref name="file"/>; a failure to write only loses the saving.</summary>
    public void Save(string file, SKPicture picture)
    {
        if (EntryOf(file) is not { } entry)
        {
            return;
        }
        var part = entry + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".part";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var data = picture.Serialize())
            using (var stream = File.Create(part))
            {
                data.SaveTo(stream);
            }
            // Whole or not at all, even with two copies of the game writing the same entry.
            File.Move(part, entry, overwrite: true);
            MarkUsed();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(part);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the entry is simply not kept.
            }
        }
    }

    /// <summary>The entry's path: a hash of the file's full path, length, time and the library version.</summary>
    private string? EntryOf(string file)
    {
        if (folder is null)
        {
            return null;
        }
        FileInfo info;
        try
        {
            info = new FileInfo(file);
            if (!info.Exists)
            {
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
        var key = string.Create(CultureInfo.InvariantCulture, $"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{LibraryVersion}");
        return Path.Combine(folder, Hash(key).ToString("x16", CultureInfo.InvariantCulture) + ".skp");
    }

    /// <summary>64-bit FNV-1a: stable across runs and machines, unlike <see cref="string.GetHashCode()"/>.</summary>
    private static ulong Hash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return hash;
    }
}
