using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Game.Data;

/// <summary>
/// Reads and writes one JSON document of the save store. Every write also stores the document's last
/// good copy, in the same transaction. A document that cannot be used is never thrown away: the stored
/// value is kept whole under "&lt;key&gt;.damaged.&lt;unixtime&gt;", and the last good copy is used
/// instead; only when that is damaged too, or missing, does the caller start from a new record.
/// Impossible values in a readable document are repaired by the record's own rules, and the document
/// as it was is kept under "&lt;key&gt;.repaired.&lt;unixtime&gt;".
/// </summary>
internal static class StoredDocument
{
    /// <summary>Where the tables name the documents: "save.doc." and the document's key.</summary>
    public const string DocumentPrefix = "save.doc.";

    private static readonly LocalText RestoredNotice = LocalText.Of("save.restored");
    private static readonly LocalText LostNotice = LocalText.Of("save.lost");

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when there is none or neither it nor
    /// its last good copy can be used. <paramref name="fault"/> names what makes a parsed record
    /// unusable (null when fine); <paramref name="repair"/> brings impossible values into range.
    /// </summary>
    public static T? Read<T>(Engine engine, string key, Func<T, string?>? fault = null, Action<T, SaveRepair>? repair = null) where T : class
    {
        var record = TryRead(engine, key, fault, repair, out var problem);
        if (problem is null)
        {
            return record;
        }
        var kept = Keep(engine, key);
        var copyKey = SaveKeys.LastGood(key);
        var copy = TryRead(engine, copyKey, fault, repair, out var copyProblem);
        if (copy is not null)
        {
            engine.Log.Warning($"{key}: stored document is damaged ({problem}); kept it under '{kept}' and restored the last good copy");
            PlayerNotices.Post(engine, RestoredNotice.With(DisplayName(key)));
            return copy;
        }
        var why = copyProblem is null ? "there is no last good copy" : $"its last good copy is damaged too ({copyProblem}), kept under '{Keep(engine, copyKey)}'";
        engine.Log.Warning($"{key}: stored document is damaged ({problem}); kept it under '{kept}' and started a new one: {why}");
        PlayerNotices.Post(engine, LostNotice.With(DisplayName(key)));
        return null;
    }

    /// <summary>Stores the record and its last good copy together.</summary>
    public static void Write<T>(Engine engine, string key, T record)
    {
        var json = JsonRecord.Serialize(record);
        var store = engine.Storage;
        store.WriteTogether(() =>
        {
            store.SetString(key, json);
            store.SetString(SaveKeys.LastGood(key), json);
        });
    }

    /// <summary>
    /// Copies the value under <paramref name="key"/> exactly as stored to a backup key no other backup
    /// has ("&lt;key&gt;.&lt;why&gt;.&lt;unixtime&gt;", then ".2", ".3", …), and returns that key.
    /// </summary>
    public static string Keep(Engine engine, string key, string why = "damaged")
    {
        var store = engine.Storage;
        var first = $"{key}.{why}.{engine.UnixTimeSeconds}";
        var backup = first;
        for (var n = 2; store.HasKey(backup); n++)
        {
            backup = $"{first}.{n}";
        }
        store.CopyKey(key, backup);
        return backup;
    }

    /// <summary>
    /// The integer under <paramref name="key"/>, or null when there is none. A value of another kind is
    /// kept whole under a backup key (it is about to be overwritten) and reads as none.
    /// </summary>
    public static long? ReadInteger(Engine engine, string key)
    {
        var store = engine.Storage;
        switch (store.KindOf(key))
        {
            case StoredKind.None:
                return null;
            case StoredKind.Int:
                return store.GetLong(key);
            case var other:
                engine.Log.Warning($"{key}: holds a value of kind {other}, not a whole number; kept it under '{Keep(engine, key)}'");
                return null;
        }
    }

    /// <summary>A deep copy, so that a player's records never share objects with a read-only catalogue.</summary>
    public static T Copy<T>(T record) where T : class => JsonRecord.Deserialize<T>(JsonRecord.Serialize(record))!;

    /// <summary>The record under one key: null with no problem when the key is absent; the problem when it cannot be used.</summary>
    private static T? TryRead<T>(Engine engine, string key, Func<T, string?>? fault, Action<T, SaveRepair>? repair, out string? problem) where T : class
    {
        var store = engine.Storage;
        problem = null;
        switch (store.KindOf(key))
        {
            case StoredKind.None:
                return null;
            case StoredKind.String:
                break;
            case var other:
                problem = $"it holds a value of kind {other}, not a document";
                return null;
        }
        var text = store.GetString(key);
        var mended = JsonRecord.MendLoneSurrogates(text);
        if (!JsonRecord.TryDeserialize<T>(mended, out var record, out var error) || record is null)
        {
            problem = error ?? "unreadable";
            return null;
        }
        problem = fault?.Invoke(record);
        if (problem is not null)
        {
            return null;
        }
        var repairs = new SaveRepair();
        if (!ReferenceEquals(mended, text))
        {
            repairs.Note("half of a UTF-16 pair in a text → U+FFFD");
        }
        repair?.Invoke(record, repairs);
        if (repairs.Any)
        {
            engine.Log.Warning($"{key}: repaired impossible values ({repairs}); kept the document as it was under '{Keep(engine, key, "repaired")}'");
        }
        return record;
    }

    /// <summary>What the player calls a document: "save.doc." and its key in the tables, the key itself for one the game does not name.</summary>
    private static LocalText DisplayName(string key) => LocalText.Named(DocumentPrefix + key, key);
}
