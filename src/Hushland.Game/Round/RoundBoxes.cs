using System.Numerics;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>
/// The item boxes on a level's floor, as every mode lays them out, sends the friends to them and puts
/// a fallen carrier's item back: one home for what the survival round and the battle share.
/// </summary>
public static class RoundBoxes
{
    /// <summary>
    /// Records the box spots of <paramref name="group"/> into <paramref name="spots"/> and replaces their
    /// markers with boxes: missionNumber + <paramref name="spares"/> boxes per mission on consecutive
    /// spots from a random one, wrapping round. False when the level has no box spot.
    /// </summary>
    public static bool Place(Transform? group, List<Vector2> spots, IReadOnlyList<ItemObject> missions, int spares)
    {
        if (group is null || group.ChildCount == 0)
        {
            return false;
        }
        var engine = group.Engine;
        var markers = group.ChildCount;
        for (var i = 0; i < markers; i++)
        {
            var child = group.GetChild(i);
            spots.Add(GameManager.Flat(child.Position));
            engine.Destroy(child.GameObject);
        }
        var index = engine.Random.Range(0, markers);
        foreach (var mission in missions)
        {
            var path = "Box/" + mission.typeMission;
            for (var k = 0; k < mission.missionNumber + spares; k++)
            {
                if (!engine.Resources.HasTemplate(path))
                {
                    engine.Log.Error($"GenerateBox: no template at '{path}'");
                    break;
                }
                var spot = spots[index];
                engine.Resources.Instantiate(path, new Vector3(spot, 0), 0f, group);
                index = (index + 1) % spots.Count;
            }
        }
        return true;
    }

    /// <summary>Puts a carried item's box back where its carrier fell: the first box of that kind that is off the floor.</summary>
    public static void PutBack(Transform? group, Vector2 pos, TypeMission kind)
    {
        if (group is null)
        {
            return;
        }
        for (var i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i).GameObject;
            if (child.ActiveSelf || child.GetComponent<BoxScript>() is not { } box || box.type != kind)
            {
                continue;
            }
            child.SetActive(true);
            box.ReActive();
            child.Transform.Position = new Vector3(pos, 0);
            return;
        }
    }

    /// <summary>
    /// The friends' destinations: every box still in play (of a kind <paramref name="wanted"/>, when given), in child order (the last popped first). A box
    /// whose item was taken is gone from the floor (its object is inactive) until it drops back with
    /// a fallen carrier, and sending a friend to its empty spot would waste the friend's walk.
    /// </summary>
    public static void Destinations(Transform? group, Stack<Vector2> destinations, Func<TypeMission, bool>? wanted = null)
    {
        destinations.Clear();
        if (group is null)
        {
            return;
        }
        for (var i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<BoxScript>() is { IsAlive: true } box && wanted?.Invoke(box.type) != false)
            {
                destinations.Push(GameManager.Flat(child.Position));
            }
        }
    }

    /// <summary>The next destination off the stack, refilled by <paramref name="refill"/> when it ran out; (0, 0) with no box at all.</summary>
    public static Vector2 Next(Stack<Vector2> destinations, Action refill)
    {
        if (destinations.Count == 0)
        {
            refill();
        }
        return destinations.Count > 0 ? destinations.Pop() : Vector2.Zero;
    }
}
