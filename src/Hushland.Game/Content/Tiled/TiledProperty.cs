using System.Globalization;

namespace Hushland.Game.Content.Tiled;

/// <summary>A custom property: its declared type ("string", "int", "float", "bool", …) and its value as text.</summary>
public readonly record struct TiledProperty(string Name, string Type, string Value)
{
    public bool TryFloat(out float value) => float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public bool TryInt(out int value)
    {
        if (int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        // Editors write ints of float-typed fields as "3.0"; accept whole numbers written that way.
        if (TryFloat(out var f) && f == MathF.Floor(f) && f is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)f;
            return true;
        }
        return false;
    }

    public bool TryBool(out bool value) => bool.TryParse(Value, out value);
}
