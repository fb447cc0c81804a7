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
        if (BoxPointGroup is null || BoxPointGroup.ChildCount == 0)
        {
            Log.Error("GenerateBox: the level has no box spot");
            return;
        }
        var markers = BoxPointGroup.ChildCount;
        for (var i = 0; i < markers; i++)
        {
            var child = BoxPointGroup.GetChild(i);
            BoxPoints.Add(Flat(child.Position));
            Destroy(child.GameObject);
        }
        var index = Random.Range(0, markers);
        var spares = 2 + (rateMoreItem > 0f ? 1 : 0);
        foreach (var mission in levelData.Items)
        {
            var path = "Box/" + mission.typeMission;
            for (var k = 0; k < mission.missionNumber + spares; k++)
            {
                if (!Engine.Resources.HasTemplate(path))
                {
                    Log.Error($"GenerateBox: no template at '{path}'");
                    break;
                }
                var spot = BoxPoints[index];
                Engine.Resources.Instantiate(path, new Vector3(spot, 0), 0f, BoxPointGroup);
                index = (index + 1) % BoxPoints.Count;
            }
        }
    }

    /// <summary>Puts a carried item's box back where its carrier fell.</summary>
    public void RegenerateBox(Vector2 pos, TypeMission typeMission)
    {
        if (BoxPointGroup is null)
        {
            return;
        }
        for (var i = 0; i < BoxPointGroup.ChildCount; i++)
        {
            var child = BoxPointGroup.GetChild(i).GameObject;
            if (child.ActiveSelf || child.GetComponent<BoxScript>() is not { } box || box.type != typeMission)
            {
                continue;
            }
            child.SetActive(true);
            box.ReActive();
            child.Transform.Position = new Vector3(pos, 0);
            return;
        }
    }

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
        var winPosition = winAreaObject?.Transform.Position ?? new Vector3(Win_Pos, 0);
        ContainAssistant.Instance?.GetItem(EffectConfetti, winPosition);
        if (PlayerObject.IsAlive() && Vector2.Distance(Flat(PlayerObject!.Transform.Position), Flat(winPosition)) < 10f)
        {
            AudioManager.instance?.Play("gru" + Random.Range(1, 11));
        }
        count = Math.Min(count, 3);
        winAreaObject?.GetComponent<WinAreaScript>()?.UpdateSprite(count);
        count++;

        for (var i = 0; i < StatusMissions.Count; i++)
        {
            if (StatusMissions[i].typeMission != typeMission)
            {
                continue;
            }
            StatusMissions[i].missionNumber++;
            uiPlay?.UpdateMission(typeMission, StatusMissions[i].missionNumber, levelData.Items[i].missionNumber);
            break;
        }
        if (CheckWin())
        {
            WinGame();
        }
        GenerateDesAlly();
    }

    /// <summary>True when every mission has reached its count (a level without missions is complete).</summary>
    public bool CheckWin()
    {
        for (var i = 0; i < StatusMissions.Count && i < levelData.Items.Count; i++)
        {
            if (StatusMissions[i].missionNumber < levelData.Items[i].missionNumber)
            {
                return false;
            }
        }
        return true;
    }
}
