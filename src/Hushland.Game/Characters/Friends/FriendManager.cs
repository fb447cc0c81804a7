using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// The round's friends: spawned around the start point and pushed out to the walls of the start area,
/// then told what the round says (pace, stop, go on, show feelings). A caught friend is gone five
/// seconds after its death, and from then on only the pre-start pacing still reaches it.
/// </summary>
public sealed class FriendManager : Behaviour, IFriendSquad, IBattleSquad
{
    public const string FriendTemplatePath = "Friends/Friend";
    public const string LookFolder = "Friends/";

#pragma warning disable IDE1006 // names the round uses
    public List<Friend> Friends = new();
    public float xPos;
    public float yPos;
    public float f = 180f;
    public float radius = 3f;
    public Vector2 centerPos;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        // Friends walk by timed moves that place their bodies wherever the walk says; solid with the
        // player and with one another, every step through someone would shove that one aside (the
        // player, standing still before the start, was pushed across the room by pacing friends).
        Engine.Physics.IgnoreLayerCollision(LevelLayers.Friend, LevelLayers.Player);
        Engine.Physics.IgnoreLayerCollision(LevelLayers.Friend, LevelLayers.Friend);
    }

    /// <summary>
    /// One friend per catalogue entry, in order, at equal angles round the start from its +x side; each
    /// stands one unit inside a wall on the line through its circle point and the start, on a random side.
    /// </summary>
    public void GenerateFriend(List<FriendObj> friends, Vector3 start)
    {
        centerPos = GameManager.Flat(start);
        Friends = new List<Friend>();
        if (friends.Count == 0)
        {
            return;
        }
        if (!Engine.Resources.HasTemplate(FriendTemplatePath))
        {
            Log.Error($"GenerateFriend: no template at '{FriendTemplatePath}'");
            return;
        }
        for (var k = 0; k < friends.Count; k++)
        {
            var theta = k * 2f * MathF.PI / friends.Count;
            var p = centerPos + radius * new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            var (a, b) = Friend.WallsAcross(Engine.Physics, p, centerPos);
            f = Random.Range(0f, 360f);
            var at = Random.Range(0, 2) == 1 ? a : b;
            var obj = Engine.Resources.Instantiate(FriendTemplatePath, new Vector3(at, 0));
            obj.Name = $"Friend {k}";
            obj.Transform.SetParent(Transform, worldPositionStays: true);
            var look = Engine.Resources.Instantiate(LookFolder + friends[k].skinId);
            look.Transform.SetParent(obj.Transform, worldPositionStays: false);
            var friend = obj.GetComponent<Friend>()!;
            friend.Init(friends[k], look, k);
            Friends.Add(friend);
        }
    }

    /// <summary>Before the round opens every friend paces by the start, whether active or not.</summary>
    public void NotifyMakeNoise()
    {
        foreach (var friend in Friends)
        {
            friend.MakeNoise(centerPos);
        }
    }

    /// <summary>The battle: every friend keeps an eye out for the monster and walks at the battle's pace.</summary>
    public void Hunted(Transform monster)
    {
        foreach (var friend in Friends)
        {
            friend.Speed = FriendHostile.BattleSpeed;
            var mind = friend.GetComponent<FriendHostile>() ?? friend.GameObject.AddComponent<FriendHostile>();
            mind.Monster = monster;
        }
    }

    /// <summary>The friends won the battle: those still free strike their win pose.</summary>
    public void Cheer() => ForActive(static x => x.TurnOnWin());

    public void Stop() => ForActive(static x => x.StopGame());

    public void Recover() => ForActive(static x => x.RecoverFriend());

    public void PlayEmotionWin() => ForActive(static x => x.PlayWinEmotion());

    public void PlayEmotionLose() => ForActive(static x => x.PlayLoseEmotion());

    public void PlayEmotionTimeout() => ForActive(static x => x.PlayEmotionTimeout());

    private void ForActive(Action<Friend> action)
    {
        foreach (var friend in Friends)
        {
            if (friend.GameObject.ActiveInHierarchy)
            {
                action(friend);
            }
        }
    }
}
