/*
 * Renames the player through the profile screen, opened by a click on the name at home. Each test
 * types into the name field and presses BtOk, then follows the result through the layer stack, the
 * popup and the stored user data. A blank name must leave the profile open and the record
 * untouched, while a good one closes the profile, greets the player and leads on to the daily
 * reward.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>The profile screen, opened from the player's name on the home screen.</summary>
[Collection(GameSingletons.Name)]
public sealed class ProfileScreenTests : IDisposable
{
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UIProfileUser Open()
    {
        _world.Click(_world.Button(_world.Home, "PlayerName"));
        return _world.Stack.GetLayer<UIProfileUser>() ?? throw new InvalidOperationException("the profile did not open");
    }

    /// <summary>
    /// Spaces and a tab count as empty just as "" does, so the check cannot be on length alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \t")]
    public void An_empty_name_is_refused_with_a_notice_that_can_be_closed_and_changes_nothing(string typed)
    {
        var profile = Open();
        Assert.Equal("Player111", profile.NameUser!.Text);
        profile.NameUser.Text = typed;

        _world.Click(_world.Button(profile, "BtOk"));

        var popup = _world.Popup!;
        Assert.Equal(("错误", "为空!"), (popup.txtTitle!.Text, popup.txtInfo!.Text));
        // With nothing to confirm, the popup offers its cancel button and hides OK. The greeting
        // in the next test does the opposite.
        Assert.False(popup.btOk!.GameObject.ActiveSelf);
        Assert.NotNull(_world.Stack.GetLayer<UIProfileUser>());
        Assert.Equal("Player111", _world.Stored.name);
        _world.Click(popup.btCancel!);
        Assert.Null(_world.Popup);
        Assert.NotNull(_world.Stack.GetLayer<UIProfileUser>());
    }

    [Fact]
    public void A_name_is_kept_greeted_and_shown_on_the_home_screen_and_the_greeting_leads_on_to_the_daily_reward()
    {
        var profile = Open();
        profile.NameUser!.Text = "阿喵 ✨";

        _world.Click(_world.Button(profile, "BtOk"));

        Assert.Null(_world.Stack.GetLayer<UIProfileUser>());
        var popup = _world.Popup!;
        Assert.Equal(("Congratulation!", "Hello 阿喵 ✨, Welcome to Hushland Critters! "), (popup.txtTitle!.Text, popup.txtInfo!.Text));
        Assert.False(popup.btCancel!.GameObject.ActiveSelf);
        Assert.Equal("阿喵 ✨", _world.Stored.name);
        // The label on the home screen is read after one more frame, which gives it the chance to
        // pick up the new name.
        _world.Runner.StepFrame();
        Assert.Equal("阿喵 ✨", _world.Home.GetComponentInChildren<Hushland.Game.Screens.Home.PlayerNameLabel>()!.Label!.Text);

        _world.Click(popup.btOk!);
        Assert.NotNull(_world.Stack.GetLayer<Hushland.Game.Screens.Daily.UIDailyReward>());
        Assert.Equal(DailyRewardData.DailyLayer, _world.Stack.GetCurrentLayer(LumLayer.Position.Top)?.layerKey);
    }
}
