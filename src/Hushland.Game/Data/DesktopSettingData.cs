namespace Hushland.Game.Data;

/// <summary>
/// What a desktop player sets beside the three switches, stored under "DESKTOPSETTING" so that the
/// switches' document keeps its shape: how loud everything plays and whether the game fills the screen.
/// </summary>
public sealed class DesktopSettingData
{
    public const float DefaultVolume = 1f;

    public float masterVolume = DefaultVolume;
    public bool isFullScreen;

    /// <summary>The volume as it can be used: a value out of 0..1 is brought into range, one that is not a number is the default.</summary>
    public float MasterVolume() => float.IsNaN(masterVolume) ? DefaultVolume : Math.Clamp(masterVolume, 0f, 1f);

    /// <summary>A stored volume that cannot be (out of range, not a number) is made the one <see cref="MasterVolume"/> gives.</summary>
    internal void Repair(SaveRepair repair)
    {
        var sound = MasterVolume();
        if (!sound.Equals(masterVolume))
        {
            repair.Note($"master volume {masterVolume} → {sound}");
            masterVolume = sound;
        }
    }
}
