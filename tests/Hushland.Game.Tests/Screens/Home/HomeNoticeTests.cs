/*
 * Puts two kinds of damage through the whole game, a save that is not valid JSON and a level map
 * without its layers, and reads the popup that follows together with what is left in the store and
 * the log. Both are in place before the first scene loads: the save through the world's callback,
 * the map through a content folder passed as its root.
 */
using System.Text.Json.Nodes;
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Content;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Screens.Home;

/// <summary>What the game mended on its own is told to the player in a message on the home screen.</summary>
[Collection(GameSingletons.Name)]
public class HomeNoticeTests
{
    [Fact]
    public void A_save_that_could_not_be_restored_is_told_on_the_home_screen_and_the_message_closes()
    {
        using var world = new HomeWorld(e => e.Storage.SetString(SaveKeys.GAMEDATA, "{ damaged"));
        world.Runner.StepSeconds(1);

        var popup = world.Popup;
        Assert.NotNull(popup);
        Assert.Equal("提示", popup.txtTitle!.Text);
        Assert.Contains("游戏进度数据已损坏且无法恢复", popup.txtInfo!.Text);
        // The unreadable text is kept under a key that ends in the clock's time, here
        // GAMEDATA.damaged.1700000000, so the name can be foretold only because the test clock
        // stands still.
        Assert.Equal("{ damaged", world.Engine.Storage.GetString($"GAMEDATA.damaged.{HomeWorld.StartTime}"));

        world.Click(popup.btOk!);
        Assert.Null(world.Popup);
        Assert.False(PlayerNotices.Any(world.Engine));
    }

    [Fact]
    public void A_level_whose_map_cannot_be_played_sends_the_player_home_with_a_message()
    {
        using var content = new ContentCopy();
        var map = JsonNode.Parse(File.ReadAllText(content.Level(1)))!.AsObject();
        map.Remove("layers");
        File.WriteAllText(content.Level(1), map.ToJsonString());
        using var world = new HomeWorld(contentRoot: content.Root);

        world.ClickTile(1);
        world.Runner.StepSeconds(5);

        Assert.Equal(UserData.HomeScene, world.Engine.Scenes.ActiveScene.Name);
        Assert.Contains("关卡 1 的地图已损坏", world.Popup!.txtInfo!.Text);
        Assert.False(LoadScene.Instance!.loadingUI!.ActiveSelf);
        Assert.True(world.Engine.Log.Contains("level 1 cannot be built: ", Platform.Core.LogLevel.Error));
        // A round that could not be built is stored neither as a win nor as a loss.
        Assert.Equal(0, world.Stored.FindLevel(1)!.survive + world.Stored.FindLevel(1)!.die);
    }
}
