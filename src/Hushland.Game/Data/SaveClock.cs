using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The time by which the save counts time spent away from the game. The wall clock can be moved back
/// and forward again; the stamps written here never go back. A clock behind the last stamp is taken to
/// be at least that stamp plus the real time the game has run since, so time away is never counted
/// from a stamp made at a false time, never from a stamp in the future, and never comes out negative.
/// Stamps go under "LastTime" (32 bits, as older readers expect) and in full under "LastTime64".
/// </summary>
internal sealed class SaveClock
{
    private long? _floor;
    private double _floorAt;

    /// <summary>Reads the last stamp (null when there is none the game can use) and holds the clock to it.</summary>
    public long? Load(Engine engine)
    {
        _floor = ReadStamp(engine);
        _floorAt = engine.Time.RealtimeSinceStartupPrecise;
        return _floor;
    }

    /// <summary>The wall clock, or the last stamp plus the real time run since, whichever is later.</summary>
    public long Now(Engine engine)
    {
        var wall = engine.UnixTimeSeconds;
        if (_floor is not { } floor)
        {
            return wall;
        }
        // Whole seconds, rounded down (a sum of frame times falls a hair short of the whole it makes).
        var ran = (long)Math.Floor(engine.Time.RealtimeSinceStartupPrecise - _floorAt + 1e-6);
        return Math.Max(wall, floor + ran);
    }

    /// <summary>Writes a stamp under both keys (inside the caller's transaction when there is one).</summary>
    public static void Store(Engine engine, long time)
    {
        var store = engine.Storage;
        store.WriteTogether(() =>
        {
            store.SetInt(SaveKeys.LastTime, unchecked((int)time));
            store.SetLong(SaveKeys.LastTime64, time);
        });
    }

    /// <summary>
    /// The last stamp: the 64-bit one while it agrees with the 32-bit key, otherwise the 32-bit key
    /// (an older copy of the game wrote only that one), read past its 2038 wrap.
    /// </summary>
    internal static long? ReadStamp(Engine engine)
    {
        var narrow = StoredDocument.ReadInteger(engine, SaveKeys.LastTime);
        var wide = StoredDocument.ReadInteger(engine, SaveKeys.LastTime64);
        if (wide is { } w && (narrow is null || unchecked((int)w) == unchecked((int)narrow.Value)))
        {
            return w;
        }
        if (narrow is not { } n)
        {
            return null;
        }
        return n is < 0 and >= int.MinValue ? n + (1L << 32) : n;
    }
}
