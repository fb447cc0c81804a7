namespace Hushland.Platform.Core;

/// <summary>Thrown when content asks for a resource path that nothing provides.</summary>
public sealed class ResourceNotFoundException(string kind, string path, string detail)
    : Exception($"no {kind} at resource path '{path}'{detail}")
{
    public string Kind { get; } = kind;

    public string ResourcePath { get; } = path;
}
