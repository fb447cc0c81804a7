namespace Hushland.Platform.Physics;

/// <summary>Which of the three contact callbacks a pair is due.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
