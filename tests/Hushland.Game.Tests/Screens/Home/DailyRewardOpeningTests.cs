/*
 * Starts the game once on an untouched in-memory store and once with the daily-reward key already
 * written, then compares the bottom and top layers, so the reward screen is seen to open unasked
 * in the second case.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class DailyRewardOpeningTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_daily_reward_screen_opens_over_the_home_screen_when_a_day_can_be_claimed(bool claimable)
    {
        // The callback runs before the first scene loads; when the constructor returns the home
        // screen is already up, so a key written later would miss the start.
        using var world = new HomeWorld(e =>
        {
            if (claimable)
            {
                // Not the very first start: the daily state was made before and day 1 waits.
                e.Storage.SetString(SaveKeys.UIREWARD, SaveKeys.UIREWARDValue);
            }
        });

        Assert.Equal(["UIGame"], world.Stack.layers[LumLayer.Position.Bootom].Select(l => l.layerKey));
        Assert.Equal(claimable ? [DailyRewardData.DailyLayer] : [], world.Stack.layers[LumLayer.Position.Top].Select(l => l.layerKey));
        Assert.Equal(claimable, world.Stack.GetLayer<UIDailyReward>() is not null);
    }
}
