/*
 * Checks the popup that hands over a wheel prize: its look, its buttons, what it pays and when it
 * goes away. Open plays the part of the wheel, which grants the prize before the popup appears, so
 * a plain claim adds nothing and a doubled one pays on top. A fake ad channel stands in for the
 * video and lets a test decide whether it is watched or given up. Results are read from the live
 * data and from storage, and a counter records the fly-out callbacks.
 */
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.TopUp;

[Collection(GameSingletons.Name)]
public class CollectItemTests : IDisposable
{
    private readonly FakeAdChannel _ads = new();
    private readonly HomeWorld _world;
    private int _flyOuts;

    /// <summary>
    /// Field initializers run before the constructor body, so _ads exists when the callback hands
    /// it to the engine as its ad channel.
    /// </summary>
    public CollectItemTests() => _world = new HomeWorld(engine => AdServices.Of(engine).Channel = _ads);

    public void Dispose() => _world.Dispose();

    public enum Prize
    {
        Coins500,
        Rubies3,
        Skin,
        NoSkinLeft,
    }

    /// <summary>Opens the popup as the wheel does, after the wheel has granted the prize.</summary>
    private UIPopupColectItem Open(Prize prize)
    {
        var data = _world.Data;
        UIPopupColectItem? popup;
        switch (prize)
        {
            case Prize.Coins500:
                data.coin += 500;
                popup = UIPopupColectItem.ShowCoins(500, () => _flyOuts++);
                break;
            case Prize.Rubies3:
                data.ruby += 3;
                popup = UIPopupColectItem.ShowRubies(3, () => _flyOuts++);
                break;
            case Prize.Skin:
                // The random skin is added to the player's collection first and then shown, the
                // same order as with coins and rubies.
                popup = UIPopupColectItem.ShowSkin(SkinItemData.Instance!.AddSkinRnd());
                break;
            default:
                data.coin += UIPopupColectItem.NoSkinCoins;
                // A null skin stands for a collection with none left to win. The popup then shows
                // the coins granted in its place.
                popup = UIPopupColectItem.ShowSkin(null);
                break;
        }
        // Gives the popup time to open, so that its buttons can be clicked when the caller gets
        // it.
        _world.Runner.StepSeconds(0.5);
        return popup!;
    }

    /// <summary>
    /// Names of the visible buttons, in the fixed order of the array and not that of the hierarchy,
    /// so the result can be compared as one string such as "Plain,Twice".
    /// </summary>
    private static string Shown(UIPopupColectItem popup) =>
        string.Join(",", new[] { popup.btnNoThank!, popup.BtnAdsClaim!, popup.btnClaimSkin! }.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name));

    /// <summary>
    /// Doubling pays the prize again and adds one ruby: 500 coins become 1000 and 1 ruby, and 3
    /// rubies become 3 + 3 + 1 = 7. The wheel's own share is already in these totals.
    /// </summary>
    [Theory]
    //          prize             twice  coins  rubies text      picture        buttons        flies  closes
    [InlineData(Prize.Coins500, false, 500, 0, "+500", "Item/+Coin", "Plain,Twice", 1, 2.0)]
    [InlineData(Prize.Coins500, true, 1000, 1, "+500", "Item/+Coin", "Plain,Twice", 1, 2.0)]
    [InlineData(Prize.Rubies3, false, 0, 3, "+3", "Item/Ruby", "Plain,Twice", 1, 2.0)]
    [InlineData(Prize.Rubies3, true, 0, 7, "+3", "Item/Ruby", "Plain,Twice", 1, 2.0)]
    [InlineData(Prize.NoSkinLeft, false, 10000, 0, "+10000", "Item/+Coin", "TakeSkin", 0, 0.5)]
    public void A_prize_is_paid_once_or_twice_saved_and_the_popup_closes_by_itself(
        Prize prize, bool twice, int coins, int rubies, string text, string picture, string buttons, int flyOuts, double closesAfter)
    {
        var popup = Open(prize);
        Assert.Equal((text, picture, buttons), (popup.textValue!.Text, popup.colectedItem!.Sprite!.Path, Shown(popup)));

        // The "or" joins the two names inside the pattern, so the active check applies to both.
        // The button is looked up by name because a coin or ruby prize shows Plain and a skin
        // prize shows TakeSkin.
        _world.Click(twice ? popup.BtnAdsClaim! : popup.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.ActiveSelf && b.GameObject.Name is "Plain" or "TakeSkin"));
        if (twice)
        {
            // Taken twice only for a watched video, of the wheel prize's own placement.
            Assert.Equal([AdServices.Of(_world.Engine).Settings.rewardDoublePrize], _ads.Rewarded);
            _ads.Watch();
        }
        // A second press of either button pays nothing more.
        popup.OnClickAdsRewardClaim();
        popup.OnClickNoThankClaim();

        Assert.Equal((coins, rubies), (_world.Data.coin, _world.Data.ruby));
        Assert.Equal((coins, rubies), (_world.Stored.coin, _world.Stored.ruby));
        Assert.Equal(flyOuts, _flyOuts);
        // A plain click itself let half a second pass; a doubled claim is made when the video ends.
        var since = twice ? 0.0 : 0.5;
        // Brackets the closing time. For a plain claim closing after 2.0 seconds, 0.5 have passed,
        // so 1.4 more reach 1.9 with the popup still up, and the last 0.2 take it to 2.1. When
        // closing takes just the 0.5 of the click, the first check is skipped.
        if (closesAfter > since)
        {
            _world.Runner.StepSeconds(closesAfter - since - 0.1);
            Assert.NotNull(_world.Stack.GetLayer<UIPopupColectItem>());
        }
        _world.Runner.StepSeconds(0.2);
        Assert.Null(_world.Stack.GetLayer<UIPopupColectItem>());
    }

    [Fact]
    public void A_skin_prize_shows_the_skin_and_offers_one_button_that_takes_it()
    {
        var popup = Open(Prize.Skin);
        var skin = popup.skinItem!;

        Assert.Equal(("Avatar/" + skin.SkinObject.name, false, "TakeSkin"), (popup.colectedItem!.Sprite!.Path, popup.textValue!.GameObject.ActiveSelf, Shown(popup)));
        _world.Click(popup.btnClaimSkin!);

        // The skin must be open both in memory and in the stored record. No coins or rubies come
        // with it.
        Assert.Contains(SkinItemData.Instance!.userSkinData.skinItems, s => s.IsOpen && s.SkinObject.name == skin.SkinObject.name);
        var stored = JsonRecord.Deserialize<UserSkinData>(_world.Engine.Storage.GetString(SaveKeys.SKINDATA))!;
        Assert.Contains(stored.skinItems, s => s.IsOpen && s.SkinObject.name == skin.SkinObject.name);
        Assert.Equal((0, 0), (_world.Data.coin, _world.Data.ruby));
    }

    [Fact]
    public void Shown_again_for_another_prize_the_popup_takes_that_prizes_look_and_buttons()
    {
        var first = Open(Prize.Skin);
        _world.Click(first.btnClaimSkin!);
        // Lets the first popup close completely, because the next call has to bring back the same
        // object.
        _world.Runner.StepSeconds(1);

        var again = Open(Prize.Rubies3);

        Assert.Same(first, again);
        Assert.Equal(("Item/Ruby", "+3", "Plain,Twice"), (again.colectedItem!.Sprite!.Path, again.textValue!.Text, Shown(again)));
        // The reused popup must not keep anything from the skin prize: the picture is back at
        // normal scale and the claim button can be pressed. The claim then pays 3 + 3 + 1 = 7
        // rubies, so the earlier claim does not block it.
        Assert.Equal(1f, again.colectedItem.Transform.LocalScale.X);
        Assert.True(again.BtnAdsClaim!.Interactable);
        _world.Click(again.BtnAdsClaim);
        _ads.Watch();
        Assert.Equal(7, _world.Stored.ruby);
    }

    [Fact]
    public void Taking_it_twice_pays_nothing_until_the_video_is_watched_and_a_video_given_up_leaves_the_popup_as_it_was()
    {
        var popup = Open(Prize.Coins500);
        _world.Click(popup.BtnAdsClaim!);
        Assert.Equal((500, 0), (_world.Data.coin, _world.Data.ruby));
        _ads.GiveUp();
        // Longer than the 2 seconds after which a claimed popup closes itself, so one that is
        // still up shows that no claim was started.
        _world.Runner.StepSeconds(3);

        Assert.Same(popup, _world.Stack.GetLayer<UIPopupColectItem>());
        Assert.False(popup.IsClaimed);
        Assert.True(popup.BtnAdsClaim!.Interactable && popup.btnNoThank!.Interactable);
        Assert.Equal((500, 0), (_world.Data.coin, _world.Data.ruby));
        Assert.Equal(0, _flyOuts);

        // Asked again and watched this time.
        _world.Click(popup.BtnAdsClaim);
        _ads.Watch();
        // The 500 granted at the start, 500 more and 1 ruby: the video given up earlier neither
        // paid anything nor used up the claim.
        Assert.Equal((1000, 1), (_world.Stored.coin, _world.Stored.ruby));
    }
}
