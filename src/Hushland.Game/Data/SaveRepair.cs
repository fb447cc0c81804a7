namespace Hushland.Game.Data;

/// <summary>
/// What was repaired in one stored record as it loaded: each impossible value brought to the nearest
/// sound one is noted, so the log can say what changed.
/// </summary>
internal sealed class SaveRepair
{
    private readonly List<string> _notes = new();

    public bool Any => _notes.Count > 0;

    public void Note(string what) => _notes.Add(what);

    /// <summary>Brings <paramref name="value"/> into [<paramref name="min"/>, <paramref name="max"/>], noting a change.</summary>
    public int Clamp(int value, int min, int max, string what)
    {
        var sound = Math.Clamp(value, min, max);
        if (sound != value)
        {
            Note($"{what} {value} → {sound}");
        }
        return sound;
    }

    /// <summary>A finite number in [<paramref name="min"/>, <paramref name="max"/>]; NaN becomes <paramref name="min"/>.</summary>
    public float Clamp(float value, float min, float max, string what)
    {
        var sound = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (!sound.Equals(value))
        {
            Note($"{what} {value} → {sound}");
        }
        return sound;
    }

    public override string ToString() => string.Join("; ", _notes);
}
