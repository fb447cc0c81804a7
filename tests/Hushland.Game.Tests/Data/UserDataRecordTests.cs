/*
 * Checks that the operations UserData offers on a loaded record change the right fields and save
 * at once. The constructor starts UserData in a fresh world, so each test begins from a new save
 * with the progress counter at 1 and only level 1 open. Tests call an operation and compare the
 * live record with Stored, which reads the store again at each use.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class UserDataRecordTests : IDisposable
{
    private readonly DataWorld _world = new();
    private readonly UserData _user;

    public UserDataRecordTests() => _user = _world.Start<UserData>();

    public void Dispose() => _world.Dispose();

    private string Stored => _world.Store.GetString(SaveKeys.GAMEDATA);

    /// <summary>
    /// The ! promises that the level has a record, so pass only numbers the catalogue contains.
    /// </summary>
    private LevelObject Level(int lv) => _user.GameData.FindLevel(lv)!;

    [Fact]
    public void The_first_win_of_a_level_raises_the_progress_counter_and_a_second_win_does_not()
    {
        // The counter goes from 1 to 2 here. The repeat below leaves it at 2 while survive goes
        // from 1 to 2.
        _user.UpdateLevelWin(2);

        Assert.Equal((2, 1), (_user.GameData.level, Level(2).survive));
        Assert.Equal(JsonRecord.Serialize(_user.GameData), Stored);

        _user.UpdateLevelWin(2);

        Assert.Equal((2, 2), (_user.GameData.level, Level(2).survive));
        Assert.Equal(JsonRecord.Serialize(_user.GameData), Stored);
    }

    [Fact]
    public void A_loss_is_counted_and_a_bought_level_opens_and_both_are_saved()
    {
        _user.UpdateLevelDie(1);
        _user.UpdateLevelDie(1);
        _user.OpenLevelSurvival(3);

        var stored = JsonRecord.Deserialize<SGameData>(Stored)!;
        Assert.Equal(2, stored.FindLevel(1)!.die);
        Assert.True(stored.FindLevel(3)!.status);
        // Opening level 3 must neither open level 2 on the way nor move the progress counter.
        Assert.False(stored.FindLevel(2)!.status);
        Assert.Equal(1, stored.level);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("die")]
    [InlineData("open")]
    public void An_operation_on_a_level_without_a_record_changes_nothing_but_still_saves(string operation)
    {
        var levelsBefore = JsonRecord.Serialize(_user.GameData.SurviveLevels);
        // Changed in memory only, so finding 42 in the store proves that the save ran although no
        // level matched 99.
        _user.GameData.coin = 42;

        Action<int> run = operation switch
        {
            "win" => _user.UpdateLevelWin,
            "die" => _user.UpdateLevelDie,
            _ => _user.OpenLevelSurvival,
        };
        run(99);

        Assert.Equal(levelsBefore, JsonRecord.Serialize(_user.GameData.SurviveLevels));
        Assert.Equal(1, _user.GameData.level);
        Assert.Equal(42, JsonRecord.Deserialize<SGameData>(Stored)!.coin);
    }

    [Fact]
    public void Choosing_a_skin_and_a_name_are_saved_at_once()
    {
        var skin = SkinInitData.Instance(_world.Engine)!.GetSkinItems()[2];

        _user.OnSelectSkin(skin);
        Assert.Equal(skin.SkinObject.name, JsonRecord.Deserialize<SGameData>(Stored)!.currentSkin.SkinObject.name); // saved by itself
        _user.SaveNameUser("乐乐");

        // The name save rewrites the whole record, so the skin chosen before it must still be
        // there.
        var stored = JsonRecord.Deserialize<SGameData>(Stored)!;
        Assert.Equal(skin.SkinObject.name, stored.currentSkin.SkinObject.name);
        Assert.Equal("乐乐", stored.name);
    }
}
