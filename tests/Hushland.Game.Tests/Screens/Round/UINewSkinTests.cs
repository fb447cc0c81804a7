/*
 * Checks two reward screens over a ScreensWorld: UINewSkin, which offers a skin or coins for a
 * rewarded video, and UIPopupNewSkin, which lists rewards already given. For the first, Offer
 * opens the layer and initialises it, the test claims or declines, and FakeAdChannel's Watch runs
 * the reward. Results are read from the save game in memory and in storage, the owned skins, and
 * the static isSkin and Proccess of UIYouSuvived. Those statics are shared between tests, which is
 * why the class sits in the GameSingletons collection.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Round;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UINewSkinTests
{
    [Fact]
    public void Without_a_skin_left_the_offer_is_ten_thousand_coins_and_a_ruby_then_it_closes_two_seconds_later()
    {
        using var w = new ScreensWorld();
        // A null skin stands for having none left to offer and selects the coin offer.
        var offer = Offer(w, null);
        Assert.Equal("+10000", offer.valueText!.Text);
        Assert.True(offer.valueText.GameObject.ActiveSelf);
        Assert.Equal("恭喜", offer.titleText!.Text);
        Assert.Equal("Item/+Coin", offer.imgIcon!.Sprite!.Path);
        Assert.Equal(new System.Numerics.Vector2(300f, 230f), offer.imgIcon.RectTransform.SizeDelta);
        // Taken before the claim, so the checks below measure the gain and do not depend on what
        // the save game started with.
        var (coins, rubies) = (w.Data.coin, w.Data.ruby);
        offer.btnClaim!.Press();
        Assert.Equal([58], w.Ads.Rewarded);
        w.Ads.Watch();
        Assert.Equal((coins + 10000, rubies + 1), (w.Data.coin, w.Data.ruby));
        // Stored reads the save back from storage, which shows that the reward was written and not
        // just held in memory.
        Assert.Equal((coins + 10000, rubies + 1), (w.Stored().coin, w.Stored().ruby));
        // Both buttons must be gone while the layer waits to close, so the offer cannot be
        // answered a second time.
        Assert.False(offer.btnClaim.GameObject.ActiveSelf || offer.btnNothank!.GameObject.ActiveSelf);
        Assert.All(offer.TweenObj, o => Assert.True(o.ActiveSelf));
        Assert.Equal((true, 0), (UIYouSuvived.isSkin, UIYouSuvived.Proccess));
        w.Runner.StepSeconds(2.2);
        Assert.NotNull(w.Shown<UINewSkin>(UINewSkin.LayerName));
        // The layer is still there at 2.2 seconds and gone by 2.6: closing takes a moment more
        // after the two-second wait.
        w.Runner.StepSeconds(0.4);
        Assert.Null(w.Shown<UINewSkin>(UINewSkin.LayerName));
        Assert.Contains("CollectCoin", w.Sounds);
    }

    [Fact]
    public void With_a_skin_a_watched_video_makes_it_owned_adds_a_ruby_and_the_offer_shrinks_away()
    {
        using var w = new ScreensWorld();
        // Picks a skin the player does not own yet, so finding it owned after the video can come
        // from the claim alone.
        var skin = w.Skins.GetSkinRndNotSet()!;
        var offer = Offer(w, skin);
        Assert.Equal("Avatar/" + skin.SkinObject.name, offer.imgIcon!.Sprite!.Path);
        Assert.Equal(0.5f, offer.imgIcon.Transform.LocalScale.X);
        Assert.True(offer.imgIcon.GameObject.ActiveSelf); // no figure of the skin here: its portrait stands in
        Assert.Null(offer.Figure);
        Assert.False(offer.valueText!.GameObject.ActiveSelf);
        var rubies = w.Data.ruby;
        offer.OnClickClaim();
        w.Ads.Watch();
        Assert.True(w.Skins.CheckIsExist(skin));
        Assert.Contains($"\"name\":\"{skin.SkinObject.name}\"", w.Engine.Storage.GetString(SaveKeys.SKINDATA));
        Assert.Equal(rubies + 1, w.Data.ruby);
        Assert.Equal(rubies + 1, w.Stored().ruby);
        // A skin offer has no two-second wait; 0.6 seconds cover its shrinking.
        w.Runner.StepSeconds(0.6);
        Assert.Null(w.Shown<UINewSkin>(UINewSkin.LayerName));
    }

    [Fact]
    public void The_offered_skin_stands_whole_and_dancing_in_place_of_its_portrait_and_a_coin_offer_after_it_shows_no_figure()
    {
        using var w = new ScreensWorld();
        var skin = w.Skins.GetSkinRndNotSet()!;
        // Registering a figure template for this skin is what makes the offer show a figure; in
        // the test above none is registered and the portrait is used.
        Hushland.Game.Screens.Home.FigureTemplates.Register(w.Engine.Resources, [skin.SkinObject.name]);
        var offer = Offer(w, skin);
        var figure = offer.Figure!.GetComponent<Hushland.Game.Screens.Home.HomeFigure>()!;
        Assert.Equal(skin.SkinObject.name, figure.LookKey);
        Assert.False(offer.imgIcon!.GameObject.ActiveSelf);
        w.Runner.StepSeconds(2);
        // The expected path is built from the pose of the moment, so the check holds whichever
        // pose the dance has reached after two seconds.
        Assert.Equal("Characters/" + skin.SkinObject.name + "/" + figure.Pose, figure.Body!.Sprite!.Path);

        // Initialising the open layer again must drop the old figure and bring the icon back, or
        // the coins would be offered under the earlier skin.
        offer.OnInit(null); // the same layer later offers coins
        w.Runner.StepFrame();
        Assert.Null(offer.Figure);
        Assert.True(offer.imgIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public void Declining_resets_the_progress_and_grants_nothing()
    {
        using var w = new ScreensWorld();
        // Starts from a full value so that the reset to 0 can be seen.
        UIYouSuvived.Proccess = 100;
        var skin = w.Skins.GetSkinRndNotSet()!;
        var offer = Offer(w, skin);
        var (coins, rubies) = (w.Data.coin, w.Data.ruby);
        offer.btnNothank!.Press();
        // Declining uses up the offer just as claiming does: isSkin is set and the progress starts
        // over, though nothing is granted.
        Assert.Equal((true, 0), (UIYouSuvived.isSkin, UIYouSuvived.Proccess));
        w.Runner.StepSeconds(0.6);
        Assert.Null(w.Shown<UINewSkin>(UINewSkin.LayerName));
        Assert.Empty(w.Ads.Rewarded);
        Assert.Equal((coins, rubies), (w.Data.coin, w.Data.ruby));
        Assert.False(w.Skins.CheckIsExist(skin));
    }

    [Fact]
    public void A_popup_with_three_rewards_fills_three_of_five_slots_one_frame_later()
    {
        using var w = new ScreensWorld();
        var popup = (UIPopupNewSkin)w.Stack.ShowLayer(UIPopupNewSkin.LayerName)!;
        popup.Init(
        [
            new CID_Object { itemType = ItemType.Skin, Value = 1, skinType = "skin5" },
            new CID_Object { itemType = ItemType.Coin, Value = 200 },
            new CID_Object { itemType = ItemType.box, Value = 1, boxType = "tree" },
        ], true, true);
        // Init does not fill the slots at once, so they are read after this frame.
        w.Runner.StepFrame();
        var slots = popup.uiItemRewards;
        Assert.Equal(5, slots.Length);
        Assert.Equal([true, true, true, false, false], slots.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(["Avatar/skin5", "Item/Coin", "SkinBox/tree"], slots.Take(3).Select(s => s.imgIcon!.Sprite!.Path));
        // The amount is shown for the coins alone; the skin and the box, each with a value of 1,
        // hide their text.
        Assert.Equal([false, true, false], slots.Take(3).Select(s => s.nameText!.GameObject.ActiveSelf));
        Assert.Equal("+ 200", slots[1].nameText!.Text);
        Assert.Equal(420f, slots[1].imgIcon!.RectTransform.SizeDelta.X);
        Assert.True(popup.btnClaim!.GameObject.ActiveSelf);
        popup.btnClaim.Press();
        w.Runner.StepSeconds(0.6);
        Assert.Null(w.Shown<UIPopupNewSkin>(UIPopupNewSkin.LayerName));
    }

    [Fact]
    public void A_popup_without_a_claim_button_closes_itself_after_two_seconds()
    {
        using var w = new ScreensWorld();
        var popup = (UIPopupNewSkin)w.Stack.ShowLayer(UIPopupNewSkin.LayerName)!;
        popup.Init([new CID_Object { itemType = ItemType.Ruby, Value = 3 }], false, false);
        Assert.False(popup.btnClaim!.GameObject.ActiveSelf);
        w.Runner.StepSeconds(1.9);
        Assert.NotNull(w.Shown<UIPopupNewSkin>(UIPopupNewSkin.LayerName));
        // 1.9 + 0.2 = 2.1 seconds, just past the two-second limit.
        w.Runner.StepSeconds(0.2);
        Assert.Null(w.Shown<UIPopupNewSkin>(UIPopupNewSkin.LayerName));
    }

    [Fact]
    public void The_offer_line_stands_clear_of_the_claim_button_and_the_skin_badge()
    {
        using var w = new ScreensWorld();
        w.Enter();
        var offer = Offer(w, null);
        w.Runner.StepSeconds(1.0);
        // Object names may repeat below the layer and ToDictionary throws on a duplicate key, so
        // the rectangles are grouped first and the first one of a name is used.
        var bounds = offer.GameObject.GetComponentsInChildren<Platform.UI.RectTransform>()
            .GroupBy(r => r.GameObject.Name).ToDictionary(g => g.Key, g => g.First().GetCanvasBounds());
        foreach (var part in new[] { "Claim", "NoThanks", "Glow" })
        {
            Assert.False(UIYouSuvivedTests.Overlap(bounds["Offer"], bounds[part]), $"the offer line runs into {part}");
        }
    }

    /// <summary>
    /// Opens the layer before OnInit, since the layer has to exist to be initialised, then steps
    /// one frame so the tests see it after an update. A null skin asks for the coin offer.
    /// </summary>
    private static UINewSkin Offer(ScreensWorld w, SkinItem? skin)
    {
        var offer = (UINewSkin)w.Stack.ShowLayer(UINewSkin.LayerName)!;
        offer.OnInit(skin);
        w.Runner.StepFrame();
        return offer;
    }
}
