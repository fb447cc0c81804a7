using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Game.Data;

/// <summary>
/// What keeps the authored catalogues from being played, one line each naming the file: a missing or
/// unreadable file, no level in world 1, no default skin or box, a calendar that is not seven days.
/// Entries with a hole are not problems here: they are skipped with a warning when the game loads.
/// </summary>
public static class CatalogueCheck
{
    public static List<string> Problems(Engine engine)
    {
        var problems = new List<string>();
        Check<InitData>(engine, InitData.ResourcePath, problems, c => c.FindWorld(1) is { ListOfLevels.Count: > 0 } ? null : "has no levels in world 1");
        Check<SkinInitData>(engine, SkinInitData.ResourcePath, problems, c => c.FindDefault() is null ? "has no default skin (\"isDefauseSkin\": true)" : null);
        Check<SkinBoxInitData>(engine, SkinBoxInitData.ResourcePath, problems, c => c.FindDefault() is null ? "has no default box (\"isDefauseBox\": true)" : null);
        Check<DailyInitData>(engine, DailyInitData.ResourcePath, problems, c => c.DailyItems.Count == DailyObject.Days ? null : $"has {c.DailyItems.Count} days, not {DailyObject.Days}");
        Check<FriendData>(engine, FriendData.ResourcePath, problems, null);
        return problems;
    }

    private static void Check<T>(Engine engine, string path, List<string> problems, Func<T, string?>? rule) where T : class
    {
        var file = engine.Resources.ContentFile("data", path, ".json") ?? path;
        if (file == path || !File.Exists(file))
        {
            problems.Add($"{file} is missing");
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{file} cannot be read: {e.Message}");
            return;
        }
        if (!JsonRecord.TryDeserialize<T>(text, out var catalogue, out var error))
        {
            problems.Add($"{file} is not a valid {typeof(T).Name}: {error}");
            return;
        }
        // The rule judges what the game will play with: the catalogue without its incomplete entries.
        RecordEntries.DropIncomplete(catalogue!, path, _ => { });
        if (rule?.Invoke(catalogue!) is { } why)
        {
            problems.Add($"{file} {why}");
        }
    }
}
