namespace Hushland.Game.Content.Tiled;

/// <summary>A level map that cannot be used, with the file and (where known) the object at fault.</summary>
public sealed class MapFormatException(string file, string? where, string problem)
    : Exception(where is null ? $"{file}: {problem}" : $"{file}: {where}: {problem}")
{
    public string File { get; } = file;

    public string? Where { get; } = where;

    public string Problem { get; } = problem;
}
