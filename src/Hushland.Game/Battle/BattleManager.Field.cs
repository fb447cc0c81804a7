using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Navigation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Battle;

// The field the friends play on: the boxes, their destinations and the way home, and their deliveries.
public sealed partial class BattleManager
{
    private RoutePlanner? _planner;

    /// <summary>The battle's route planner over the level's waypoints.</summary>
    public RoutePlanner Planner => _planner ??= new RoutePlanner(new PhysicsSightQuery(Engine.Physics), BossWaypoints, AllyWaypoints);

    /// <summary>Friends' destinations: every box still in play.</summary>
    public void GenerateDesAlly() => RoundBoxes.Destinations(BoxPointGroup, AllyPointsStack);

    public IReadOnlyList<Vector2> GetAllyWaypoints() => AllyWaypoints;

    public Vector2 NextBox(out Vector2 centerPosition)
    {
        centerPosition = StartupTransform is null ? Vector2.Zero : GameManager.Flat(StartupTransform.Position);
        return RoundBoxes.Next(AllyPointsStack, GenerateDesAlly);
    }

    public void RegenerateBox(Vector2 pos, TypeMission typeMission) => RoundBoxes.PutBack(BoxPointGroup, pos, typeMission);

    /// <summary>A friend delivered: it counts for the friends' missions, and the last one wins them the battle.</summary>
    public void AddMission(TypeMission typeMission, int id)
    {
        if (!StaticData.IsPlay)
        {
            return;
        }
        hud?.FriendDelivered(id);
        RoundMissions.ShowDelivery(Engine, winAreaObject, WinPosition, MonsterObject, ref count);
        if (RoundMissions.Count(StatusMissions, typeMission) is var i and >= 0)
        {
            hud?.UpdateMission(typeMission, StatusMissions[i].missionNumber, levelData.Items[i].missionNumber);
        }
        Events.Post(this, GameEvents.MissionDelivered);
        if (RoundMissions.Complete(StatusMissions, levelData.Items))
        {
            End(BattleOutcome.Delivered);
        }
        GenerateDesAlly();
    }

    public int Delivered => RoundMissions.Delivered(StatusMissions, levelData.Items);

    /// <summary>Items delivered towards the missions, and how many they ask for.</summary>
    public (int Delivered, int Required) MissionProgress =>
        (RoundMissions.Delivered(StatusMissions, levelData.Items), levelData.Items.Sum(m => m.missionNumber));
}
