using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Battle;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Content.Templates;
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// What a battle scene gets on top of its map: the doors and win area of a round, no monsters of the
/// level's own (the player is the monster, and starts where the level's first one stands), the
/// round's services with the battle's music, and the battle controller wired to the scene's markers.
/// </summary>
public static class BattleLevelSetup
{
    /// <summary>The hooks of a battle scene; with <paramref name="autoplay"/> a bot steers the monster.</summary>
    public static LevelBuildHooks Hooks(Engine engine, Action<BattleManager, BuiltLevel>? configure = null, bool autoplay = false) => new()
    {
        DecorateDoor = RoundLevelSetup.DecorateDoor,
        DecorateWinArea = (win, _) => RoundLevelSetup.DecorateWinArea(win),
        Finish = built => Finish(engine, built, autoplay ? (bm, b) =>
        {
            bm.MonsterSpawned = monster => monster.AddComponent<BluePlayerBot>();
            configure?.Invoke(bm, b);
        }
        : configure),
    };

    private static void Finish(Engine engine, BuiltLevel built, Action<BattleManager, BuiltLevel>? configure)
    {
        var scene = built.Root.Scene;
        RoundLevelSetup.AddServices(engine, scene).MusicTrack = AudioManager.BattleMusic;

        var controllerObject = new GameObject(scene, "BattleManager");
        // Wired before it wakes: the controller reads the markers in its Awake.
        controllerObject.SetActive(false);
        var bm = controllerObject.AddComponent<BattleManager>();
        bm.BoxPointGroup = built.BoxPointGroup;
        bm.AllyPointGroup = built.AllyPointGroup;
        bm.BossPointGroup = built.BossPointGroup;
        bm.StartupTransform = built.StartupTransform;
        bm.MonsterStart = MonsterStart(built);
        bm.friendManager = new GameObject(scene, "FriendManager").AddComponent<FriendManager>();
        configure?.Invoke(bm, built);
        controllerObject.SetActive(true);
        built.Camera.Transform.Position = new Vector3(bm.MonsterStart, 0);
    }

    /// <summary>
    /// Where the monster starts: where the level's first monster stands, or else the monsters' waypoint
    /// farthest from the start (a level without either starts it at the start itself).
    /// </summary>
    public static Vector2 MonsterStart(BuiltLevel built)
    {
        if (built.Layout.Bosses.Count > 0)
        {
            return built.Layout.Bosses[0].Position;
        }
        var start = new Vector2(built.StartupTransform.Position.X, built.StartupTransform.Position.Y);
        return built.Layout.BossPoints.Select(p => p.Position).DefaultIfEmpty(start).MaxBy(p => Vector2.DistanceSquared(p, start));
    }
}
