using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Game.Data;

/// <summary>
/// Reads one JSON document from the save store. A document that cannot be used is never thrown away:
/// its text is kept under "&lt;key&gt;.damaged.&lt;unixtime&gt;" so the player's progress can be recovered,
/// and the caller starts from a new record.
/// </summary>
internal static class StoredDocument
{
    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none or it is damaged.
    /// <paramref name="fault"/> names what makes a parsed record unusable, or returns null when it is fine.
    /// </summary>
    public static T? Read<T>(Engine engine, string key, Func<T, string?>? fault = null) where T : class
    {
        var text = engine.Storage.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return null;
        }
        if (JsonRecord.TryDeserialize<T>(text, out var record, out var error) && record is not null)
        {
            error = fault?.Invoke(record);
            if (error is null)
            {
                return record;
            }
        }
        var backup = $"{key}.damaged.{engine.UnixTimeSeconds}";
        engine.Storage.SetString(backup, text);
        engine.Log.Warning($"{key}: stored document is damaged ({error}); kept it under '{backup}' and started a new one");
        return null;
    }

    public static void Write<T>(Engine engine, string key, T record) => engine.Storage.SetString(key, JsonRecord.Serialize(record));

    /// <summary>A deep copy, so that a player's records never share objects with a read-only catalogue.</summary>
    public static T Copy<T>(T record) where T : class => JsonRecord.Deserialize<T>(JsonRecord.Serialize(record))!;
}
