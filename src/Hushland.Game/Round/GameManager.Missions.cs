using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    /// <summary>
    /// Records the box spots and replaces their markers with boxes: missionNumber + 2 boxes per mission
    /// (one more with the more-items booster) on consecutive spots from a random one, wrapping round.
    /// </summary>
    public void GenerateBox()
    {
        if (!RoundBoxes.Place(BoxPointGroup, BoxPoints, levelData.Items, 2 + (rateMoreItem > 0f ? 1 : 0)))
        {
            Log.Error("GenerateBox: the level has no box spot");
        }
    }

    /// <summary>Puts a carried item's box back where its carrier fell.</summary>
    public void RegenerateBox(Vector2 pos, TypeMission typeMission) => RoundBoxes.PutBack(BoxPointGroup, pos, typeMission);

    /// <summary>Counts one delivered item; id −1 is the player, otherwise the friend's index.</summary>
    public void AddMission(TypeMission typeMission, int id)
    {
        if (!StaticData.IsPlay)
        {
            return;
        }
        if (id == -1)
        {
            uiPlay?.UpdateMissionUser();
        }
        else
        {
            uiPlay?.UpdateFriend(id);
        }
        RoundMissions.ShowDelivery(Engine, winAreaObject, Win_Pos, PlayerObject, ref count);
        if (RoundMissions.Count(StatusMissions, typeMission) is var i and >= 0)
        {
            uiPlay?.UpdateMission(typeMission, StatusMissions[i].missionNumber, levelData.Items[i].missionNumber);
        }
        Events.Post(this, GameEvents.MissionDelivered);
        if (CheckWin())
        {
            WinGame();
        }
        GenerateDesAlly();
    }

    /// <summary>Items delivered towards the missions so far (deliveries past a mission's count not counting).</summary>
    public int Delivered => RoundMissions.Delivered(StatusMissions, levelData.Items);

    /// <summary>True while the level has a mission of this kind that has not reached its count.</summary>
    public bool StillNeeded(TypeMission kind)
    {
        for (var i = 0; i < StatusMissions.Count && i < levelData.Items.Count; i++)
        {
            if (StatusMissions[i].typeMission == kind)
            {
                return StatusMissions[i].missionNumber < levelData.Items[i].missionNumber;
            }
        }
        return false;
    }

    /// <summary>True when every mission has reached its count (a level without missions is complete).</summary>
    public bool CheckWin() => RoundMissions.Complete(StatusMissions, levelData.Items);
}
