namespace Hushland.Game.Data;

/// <summary>
/// One mission of a level: in the catalogue, how many items of a kind must be delivered; the round
/// controller reuses it as its own counter of delivered items.
/// </summary>
public sealed class ItemObject
{
    public TypeMission typeMission;
    public int missionNumber;
    public int missionMax;
}
