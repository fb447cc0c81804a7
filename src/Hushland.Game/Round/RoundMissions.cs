using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>Counting deliveries against a level's missions, the same in every mode.</summary>
public static class RoundMissions
{
    /// <summary>Fresh progress: one entry per mission, same order and kind, nothing delivered.</summary>
    public static List<ItemObject> Start(IEnumerable<ItemObject> missions) =>
        missions.Select(i => new ItemObject { typeMission = i.typeMission, missionNumber = 0, missionMax = 0 }).ToList();

    /// <summary>
    /// Counts one item of <paramref name="kind"/> on the first mission of that kind and returns that
    /// mission's index, or −1 when the level asks for no such kind (then nothing is counted).
    /// </summary>
    public static int Count(List<ItemObject> status, TypeMission kind)
    {
        for (var i = 0; i < status.Count; i++)
        {
            if (status[i].typeMission == kind)
            {
                status[i].missionNumber++;
                return i;
            }
        }
        return -1;
    }

    /// <summary>True when every mission has reached its count (a level without missions is complete).</summary>
    public static bool Complete(List<ItemObject> status, List<ItemObject> required)
    {
        for (var i = 0; i < status.Count && i < required.Count; i++)
        {
            if (status[i].missionNumber < required[i].missionNumber)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Items delivered towards the missions, deliveries beyond a mission's count not counting.</summary>
    public static int Delivered(List<ItemObject> status, List<ItemObject> required) =>
        status.Zip(required, (done, asked) => Math.Min(done.missionNumber, asked.missionNumber)).Sum();

    /// <summary>Within this distance of the win area the one who listens hears a delivery cheered.</summary>
    public const float CheerDistance = 10f;

    /// <summary>
    /// What a delivery shows: confetti at the win area, a cheer when <paramref name="listener"/> is near
    /// it, and the pad's next fill picture (<paramref name="count"/> counts the deliveries; from the
    /// fourth on the last picture stays).
    /// </summary>
    public static void ShowDelivery(Engine engine, GameObject? winArea, Vector2 winPosition, GameObject? listener, ref int count)
    {
        var at = winArea?.Transform.Position ?? new Vector3(winPosition, 0);
        ContainAssistant.Instance?.GetItem(GameManager.EffectConfetti, at);
        if (listener.IsAlive() && Vector2.Distance(new Vector2(listener!.Transform.Position.X, listener.Transform.Position.Y), new Vector2(at.X, at.Y)) < CheerDistance)
        {
            AudioManager.instance?.Play("gru" + engine.Random.Range(1, 11));
        }
        count = Math.Min(count, 3);
        winArea?.GetComponent<WinAreaScript>()?.UpdateSprite(count);
        count++;
    }
}
