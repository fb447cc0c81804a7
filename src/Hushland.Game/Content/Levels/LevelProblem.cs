namespace Hushland.Game.Content.Levels;

/// <summary>One thing wrong with a level, named by file and object.</summary>
public sealed record LevelProblem(string File, string Where, string Message)
{
    public override string ToString() => $"{Path.GetFileName(File)}: {Where}: {Message}";
}
