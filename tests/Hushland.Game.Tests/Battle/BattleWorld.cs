using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Battle;

/// <summary>
/// The game started as the desktop starts it, headless, and a battle opened on a map of the level
/// set, run until its clock runs; with <c>autoplay</c> the bot steers the monster.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public BattleWorld(int level = 1, bool autoplay = false, ulong seed = 1)
    {
        Home = new HomeWorld(engine => GameContent.Register(engine, autoplay), seed: seed);
        StaticData.LEVEL = level;
        Engine.Scenes.LoadScene(BattleManager.ScenePrefix + level);
        if (!Runner.RunUntil(() => StaticData.ISREADY && StaticData.IsPlay, 20))
        {
            throw new InvalidOperationException("the battle did not open");
        }
    }

    public HomeWorld Home { get; }

    public Engine Engine => Home.Engine;

    public HeadlessRunner Runner => Home.Runner;

    public BattleManager Battle => BattleManager.Instance ?? throw new InvalidOperationException("no battle");

    public BluePlayer Monster => Battle.MonsterObject!.GetComponent<BluePlayer>()!;

    public List<Friend> Friends => Engine.FindObjectsOfType<Friend>(includeInactive: true).OrderBy(f => f.ID).ToList();

    public BattleRecords StoredRecords => JsonRecord.Deserialize<BattleRecords>(Engine.Storage.GetString(SaveKeys.BATTLEDATA))!;

    /// <summary>The friends stand still where they are and take no more fright (their mind is off).</summary>
    public void Freeze()
    {
        foreach (var f in Friends)
        {
            f.GetComponent<FriendHostile>()!.Enabled = false;
            f.StopGame();
        }
    }

    /// <summary>Puts the monster at <paramref name="at"/>, at rest.</summary>
    public void PlaceMonster(Vector2 at)
    {
        Monster.Transform.Position = new Vector3(at, 0);
        Monster.Body!.Velocity = Vector2.Zero;
    }

    public void Dispose() => Home.Dispose();
}
