/*
 * Checks what UserData makes of the GAMEDATA document when it starts: none at all, a good one, a
 * damaged one, or one with fewer levels than the catalogue. A test stores its text first, because
 * starting loads it, and then compares the live record, the store and the log. The world includes
 * a home scene because a finished load opens it. The last two tests cover saving before the load
 * and the static instances, which are shared by the whole process.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class UserDataLoadTests : IDisposable
{
    private readonly DataWorld _world = new DataWorld().WithHomeScene();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Taken from the catalogue, so adding levels to world 1 does not break the tests that count
    /// them.
    /// </summary>
    private int CatalogueLevels => InitData.Instance(_world.Engine)!.GetWorldDataByWorld(1).ListOfLevels.Count;

    /// <summary>
    /// Parses the text in the store, so a change that was made only in memory does not show up
    /// here.
    /// </summary>
    private SGameData Stored() => JsonRecord.Deserialize<SGameData>(_world.Store.GetString(SaveKeys.GAMEDATA))!;

    [Fact]
    public void A_new_player_gets_the_new_save_values_and_the_home_scene_opens()
    {
        var user = _world.Start<UserData>();

        var data = user.GameData;
        Assert.True(user.IsLoaded);
        Assert.Equal(("Player111", 0, 0, 1, 1, 0, 0f, 0, "carton"),
            (data.name, data.coin, data.ruby, data.level, data.world, data.vip, data.TIME_SPIN_CURRENT, data.TIME_SPIN_FLAG, data.BoxKey));
        Assert.Equal("skin1", data.currentSkin.SkinObject.name);
        Assert.True(data.currentSkin.isDefauseSkin);
        Assert.Equal(Enumerable.Range(1, CatalogueLevels), data.SurviveLevels.Select(l => l.level));
        // Only the first level starts open; the remaining CatalogueLevels - 1 are closed.
        Assert.Equal([true, .. Enumerable.Repeat(false, CatalogueLevels - 1)], data.SurviveLevels.Select(l => l.status));
        Assert.All(data.SurviveLevels, l => Assert.Equal((0, 0), (l.survive, l.die)));
        // No test code has saved anything, so the load itself must write the new record and the
        // time.
        Assert.Equal(JsonRecord.Serialize(data), _world.Store.GetString(SaveKeys.GAMEDATA));
        Assert.Equal((int)DataWorld.StartTime, _world.Store.GetInt(SaveKeys.LastTime));
        Assert.Equal(UserData.HomeScene, _world.Engine.Scenes.ActiveScene.Name);
        Assert.False(user.IsDestroyed);
    }

    [Fact]
    public void A_stored_record_is_loaded_as_it_was_written()
    {
        var first = _world.Start<UserData>();
        // Setting coin does not save it. SaveNameUser on the next line writes the whole record and
        // so carries the 321 into the store.
        first.GameData.coin = 321;
        first.SaveNameUser("阿杰");

        var second = _world.Restart(first);

        Assert.Equal(("阿杰", 321), (second.GameData.name, second.GameData.coin));
        // Comparing the JSON covers all stored fields at once. It works because the cooldown is
        // idle; a running one could grow between the two loads.
        Assert.Equal(JsonRecord.Serialize(first.GameData), JsonRecord.Serialize(second.GameData));
    }

    /// <summary>
    /// The rows cover broken JSON, a null or array root, and nulls where the record needs a value.
    /// Such a null counts as damage, whereas a missing field merely gets its default. Level 3 in
    /// the later rows shows that nothing is salvaged, since play restarts at level 1.
    /// </summary>
    [Theory]
    [InlineData("this is not json {")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"level":3,"SurviveLevels":null}""")]
    [InlineData("""{"level":3,"currentSkin":null}""")]
    [InlineData("""{"level":3,"name":null}""")]
    [InlineData("""{"level":3,"BoxKey":null}""")]
    [InlineData("""{"level":3,"SurviveLevels":[null]}""")]
    [InlineData("""{"level":3,"SurviveLevels":[{"level":1,"name":null}]}""")]
    public void A_damaged_record_without_a_good_copy_is_kept_aside_and_play_starts_from_a_new_save(string damaged)
    {
        _world.Store.SetString(SaveKeys.GAMEDATA, damaged);

        var user = _world.Start<UserData>();

        // The key ends in the clock time of the load, so this lookup works only while the test
        // leaves _world.Now alone. The damaged text is kept unchanged.
        Assert.Equal(damaged, _world.Store.GetString($"GAMEDATA.damaged.{DataWorld.StartTime}"));
        Assert.Equal(1, _world.LogLines("GAMEDATA: stored document is damaged"));
        Assert.True(user.IsLoaded);
        Assert.Equal(("Player111", 0, 1), (user.GameData.name, user.GameData.coin, user.GameData.level));
        Assert.Equal(CatalogueLevels, user.GameData.SurviveLevels.Length);
        Assert.Equal(JsonRecord.Serialize(user.GameData), _world.Store.GetString(SaveKeys.GAMEDATA));
        Assert.Equal(UserData.HomeScene, _world.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Levels_added_to_the_catalogue_after_the_save_are_appended_closed()
    {
        // Holds records for levels 1 and 2 only, with names and counts the catalogue would not
        // give, so overwriting them would show.
        _world.Store.SetString(SaveKeys.GAMEDATA,
            """{"name":"小美","coin":77,"level":3,"world":1,"SurviveLevels":[{"name":"一","level":1,"status":true,"survive":4,"die":2},{"name":"二","level":2,"status":true,"survive":1,"die":0}],"BoxKey":"carton"}""");

        var user = _world.Start<UserData>();

        var levels = user.GameData.SurviveLevels;
        Assert.Equal(Enumerable.Range(1, CatalogueLevels), levels.Select(l => l.level));
        Assert.Equal(("一", true, 4, 2), (levels[0].name, levels[0].status, levels[0].survive, levels[0].die));
        Assert.Equal(("二", true, 1), (levels[1].name, levels[1].status, levels[1].survive));
        var catalogue = InitData.Instance(_world.Engine)!;
        // From index 2, which is level 3, each record must equal a fresh one from the catalogue.
        // The saved progress counter of 3 does not alter them.
        Assert.All(levels.Skip(2), l => Assert.Equal(
            JsonRecord.Serialize(catalogue.GetLevelData(l.level, 1).ConvertToLevelObject()), JsonRecord.Serialize(l)));
        Assert.Equal((77, 3), (user.GameData.coin, user.GameData.level));
        // The longer list is also saved during the load, and a short list is not logged as damage.
        Assert.Equal(CatalogueLevels, Stored().SurviveLevels.Length);
        Assert.Equal(0, _world.LogLines("damaged"));
    }

    [Fact]
    public void A_save_without_level_records_gets_every_level_with_the_first_open()
    {
        // An empty list is valid and gets filled, unlike a null one, which counts as damage. The 5
        // coins show that the rest of the record is kept.
        _world.Store.SetString(SaveKeys.GAMEDATA, """{"name":"小美","coin":5,"level":1,"SurviveLevels":[]}""");

        var user = _world.Start<UserData>();

        Assert.Equal(CatalogueLevels, user.GameData.SurviveLevels.Length);
        Assert.Equal([true, .. Enumerable.Repeat(false, CatalogueLevels - 1)], user.GameData.SurviveLevels.Select(l => l.status));
        Assert.Equal(5, user.GameData.coin);
    }

    [Fact]
    public void Saving_before_the_record_is_loaded_leaves_the_stored_progress_alone()
    {
        var stored = """{"name":"小美","coin":5000,"level":2,"SurviveLevels":[{"name":"一","level":1,"status":true,"survive":1,"die":0}]}""";
        _world.Store.SetString(SaveKeys.GAMEDATA, stored);
        // Created directly and not through _world.Start, so no frame has run and the record is not
        // loaded yet.
        var user = _world.Engine.CreateObject("UserData").AddComponent<UserData>();

        // Tries a direct save and then the blur and pause that normally save on leaving. Writing
        // the still empty record at this point would wipe the 5000 coins.
        user.SaveLocalData();
        _world.Engine.SetApplicationFocus(false);
        _world.Engine.SetApplicationPaused(true);

        Assert.Equal(stored, _world.Store.GetString(SaveKeys.GAMEDATA));
        // The first frame performs the load, and the stored progress arrives intact.
        _world.Runner.StepFrame();
        Assert.Equal(5000, user.GameData.coin);
    }

    [Fact]
    public void Each_single_instance_is_reachable_while_it_lives_and_cleared_when_it_goes()
    {
        var user = _world.Start<UserData>();
        var settings = _world.Start<SaveSetting>();
        var skins = _world.Start<SkinItemData>();
        var boxes = _world.Start<BoxItemData>();
        var daily = _world.Start<DailyRewardData>();
        Assert.Same(user, UserData.Instance);
        Assert.Same(settings, SaveSetting.instance);
        Assert.Same(skins, SkinItemData.Instance);
        Assert.Same(boxes, BoxItemData.Instance);
        Assert.Same(daily, DailyRewardData.Instance);

        foreach (var component in new Platform.Core.Behaviour[] { user, settings, skins, boxes, daily })
        {
            _world.Engine.Destroy(component.GameObject);
        }
        // The instances are checked only after a frame has been stepped, which gives the
        // destruction time to finish.
        _world.Runner.StepFrame();

        Assert.Null(UserData.Instance);
        Assert.Null(SaveSetting.instance);
        Assert.Null(SkinItemData.Instance);
        Assert.Null(BoxItemData.Instance);
        Assert.Null(DailyRewardData.Instance);
    }
}
