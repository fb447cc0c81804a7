/*
 * Covers recovery of the five saved documents when the stored value cannot be read.
 * `StartAndChange` starts the component that owns a key and makes it save, which also writes the
 * last good copy; the test then spoils the stored value and restarts the owner. The restart must
 * move the bad value to a `.damaged.` key ending in the clock's time, put the copy back and leave
 * one notice for the player. The clock stands still throughout, so those keys end in
 * `DataWorld.StartTime`.
 */
using Hushland.Game.Data;
using Hushland.Game.Tests.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>Every document keeps a last good copy; a damaged document is kept whole and the copy restored.</summary>
[Collection(GameSingletons.Name)]
public class SaveCopyTests : IDisposable
{
    private readonly DataWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Starts the owner of <paramref name="key"/>'s document and makes one change that it saves.</summary>
    private Behaviour StartAndChange(string key)
    {
        // Each case must end with its document saved, because the caller reads the stored text
        // straight away. The default case serves the daily rewards, the one key used here without
        // a label of its own.
        switch (key)
        {
            case SaveKeys.GAMEDATA:
                var user = _world.Start<UserData>();
                user.GameData.AddCoin(321);
                user.UpdateLevelWin(1);
                return user;
            case SaveKeys.SETTINGDATA:
                var settings = _world.Start<SaveSetting>();
                settings.settingData.isMusicOn = false;
                settings.SaveLocalSetting();
                return settings;
            case SaveKeys.SKINDATA:
                var skins = _world.Start<SkinItemData>();
                skins.SetSkin(skins.userSkinData.skinItems[2]);
                return skins;
            case SaveKeys.SKINBOXDATA:
                var boxes = _world.Start<BoxItemData>();
                boxes.SetSkinBox(boxes.userSkinBoxData.boxItems[3]);
                boxes.OnSelectBox(boxes.userSkinBoxData.boxItems[3]);
                return boxes;
            default:
                var daily = _world.Start<DailyRewardData>();
                daily.ReceiveiDaily(0);
                return daily;
        }
    }

    /// <summary>
    /// `DataWorld.Restart` creates a new component of its type argument, so the concrete type has
    /// to be recovered from the base reference first. An owner type not listed here throws.
    /// </summary>
    private Behaviour Restart(Behaviour owner) => owner switch
    {
        UserData u => _world.Restart(u),
        SaveSetting s => _world.Restart(s),
        SkinItemData s => _world.Restart(s),
        BoxItemData b => _world.Restart(b),
        DailyRewardData d => _world.Restart(d),
        _ => throw new ArgumentException(owner.GetType().Name),
    };

    [Theory]
    [InlineData(SaveKeys.GAMEDATA)]
    [InlineData(SaveKeys.SETTINGDATA)]
    [InlineData(SaveKeys.SKINDATA)]
    [InlineData(SaveKeys.SKINBOXDATA)]
    [InlineData(SaveKeys.DAILYDATA)]
    public void A_damaged_document_is_kept_whole_and_its_last_good_copy_restored(string key)
    {
        var owner = StartAndChange(key);
        var good = _world.Store.GetString(key);
        // The copy is written along with the document, not on the next start; otherwise damage
        // before a second run would leave nothing to restore.
        Assert.Equal(good, _world.Store.GetString(SaveKeys.LastGood(key)));
        // The embedded NUL checks that the text kept aside is not cut at that character.
        const string damaged = "{\"coin\":32\0 and then the disk gave up";
        _world.Store.SetString(key, damaged);

        Restart(owner);

        // The restored text must match the saved one exactly, so starting again from defaults
        // would fail here, as would restoring an older state.
        Assert.Equal(good, _world.Store.GetString(key));
        Assert.Equal(damaged, _world.Store.GetString($"{key}.damaged.{DataWorld.StartTime}"));
        Assert.Equal(1, _world.LogLines($"{key}: stored document is damaged"));
        Assert.Equal(1, _world.LogLines("restored the last good copy"));
        // `Assert.Single` also fails on a second notice, so one damaged document must produce
        // exactly one message to the player.
        Assert.Contains("已恢复", Words.Chinese(Assert.Single(PlayerNotices.TakeAll(_world.Engine))));
    }

    [Fact]
    public void A_document_stored_as_another_kind_is_kept_as_that_kind_and_the_copy_restored()
    {
        var user = (UserData)StartAndChange(SaveKeys.GAMEDATA);
        // Replaces the text with an integer, so there is no document to parse and the stored kind
        // itself is the damage.
        _world.Store.SetInt(SaveKeys.GAMEDATA, 5);

        var next = _world.Restart(user);

        // The 321 coins added before the damage come back from the copy; the won level added none.
        Assert.Equal(321 + 0, next.GameData.coin);
        // The value is kept aside with its kind, so it can still be read as the integer 5 instead
        // of as text.
        Assert.Equal(StoredKind.Int, _world.Store.KindOf($"GAMEDATA.damaged.{DataWorld.StartTime}"));
        Assert.Equal(5, _world.Store.GetInt($"GAMEDATA.damaged.{DataWorld.StartTime}"));
        Assert.Equal(1, _world.LogLines("it holds a value of kind Int, not a document"));
    }

    [Fact]
    public void With_both_copies_damaged_both_are_kept_and_play_starts_anew()
    {
        var user = (UserData)StartAndChange(SaveKeys.GAMEDATA);
        _world.Store.SetString(SaveKeys.GAMEDATA, "{ first");
        // The copy has to be spoiled as well, or it would be restored and the fallback to a new
        // game never reached.
        _world.Store.SetString(SaveKeys.LastGood(SaveKeys.GAMEDATA), "[ second");

        var next = _world.Restart(user);

        // With nothing to restore, the record takes its starting values: no coins and level 1.
        Assert.Equal((0, 1), (next.GameData.coin, next.GameData.level));
        Assert.Equal("{ first", _world.Store.GetString($"GAMEDATA.damaged.{DataWorld.StartTime}"));
        // The damaged copy is kept under its own key name, so it cannot collide with the damaged
        // document kept in the same second.
        Assert.Equal("[ second", _world.Store.GetString($"GAMEDATA.lastgood.damaged.{DataWorld.StartTime}"));
        Assert.Equal(1, _world.LogLines("its last good copy is damaged too"));
        Assert.Contains("无法恢复", Words.Chinese(Assert.Single(PlayerNotices.TakeAll(_world.Engine))));
    }

    [Fact]
    public void Damaged_values_kept_in_the_same_second_never_overwrite_each_other()
    {
        var user = (UserData)StartAndChange(SaveKeys.GAMEDATA);
        // Each restart restores the good document, so every pass damages a sound store again. The
        // clock does not move, so all three values want the same key.
        for (var i = 0; i < 3; i++)
        {
            _world.Store.SetString(SaveKeys.GAMEDATA, $"damaged {i}");
            user = _world.Restart(user);
        }

        // The first value gets the plain key and later ones a counter that starts at 2, giving
        // `.2` and `.3`.
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"],
            new[] { "", ".2", ".3" }.Select(n => _world.Store.GetString($"GAMEDATA.damaged.{DataWorld.StartTime}{n}")));
        // The coins survive three rounds, so a damaged document did not replace the last good copy
        // along the way.
        Assert.Equal(321, user.GameData.coin);
    }
}
