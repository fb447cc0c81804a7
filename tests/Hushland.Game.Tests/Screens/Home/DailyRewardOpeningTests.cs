using Hushland.Game.Data;
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class DailyRewardOpeningTests
{
    [Theory]
    [InlineData(false, new[] { "UIGame" })]
    [InlineData(true, new[] { "UIGame", "UIDailyReward" })]
    public void The_daily_reward_screen_opens_over_the_home_screen_when_a_day_can_be_claimed(bool claimable, string[] shown)
    {
        using var world = new HomeWorld(e =>
        {
            LumLayerBuilder.Register<LumLayer>(e, DailyRewardData.DailyLayer, LumLayer.Position.Bootom, LumLayer.AnimType.None, (_, _) => { });
            if (claimable)
            {
                // Not the very first start: the daily state was made before and day 1 waits.
                e.Storage.SetString(SaveKeys.UIREWARD, SaveKeys.UIREWARDValue);
            }
        });

        Assert.Equal(shown, world.Stack.layers[LumLayer.Position.Bootom].Select(l => l.layerKey));
    }
}
