namespace Hushland.Game.Audio;

/// <summary>The authored sound table (content/data/SoundTable.json); entry 0 is the home music, entry 1 the round's.</summary>
public sealed class SoundTable
{
    public const string ResourcePath = "SoundTable";

#pragma warning disable IDE1006
    public List<SoundTableEntry> sounds = new();
#pragma warning restore IDE1006
}
