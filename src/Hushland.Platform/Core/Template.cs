namespace Hushland.Platform.Core;

/// <summary>
/// A recipe for an object tree: a builder that fills a fresh root object. Every instantiation runs the
/// builder again, so each copy is independent.
/// </summary>
public sealed class Template
{
    public Template(string path, Action<GameObject> build)
    {
        Path = path;
        Build = build ?? throw new ArgumentNullException(nameof(build));
        var slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
    }

    /// <summary>The resource path it is registered under, such as "Friends/User".</summary>
    public string Path { get; }

    /// <summary>The last part of the path; the name each copy's root gets.</summary>
    public string Name { get; }

    public Action<GameObject> Build { get; }

    public override string ToString() => Path;
}
