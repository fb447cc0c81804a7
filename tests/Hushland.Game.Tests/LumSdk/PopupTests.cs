/*
 * Checks the message popup as callers use it, through the static OpenPopup overloads, which find
 * the stack by its static instance. Scene builds a StackScene with the content's layer templates
 * and a chosen animation; Top then fetches the popup and Buttons sums up what it offers. The
 * animation matters for timing: with None a closed popup is hidden and cached at once, while with
 * Popup it is still up during its closing animation. Several tests depend on that difference, or
 * on the cached object being reused for the next message.
 */
using Hushland.Game.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.Rendering;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class PopupTests
{
    /// <summary>
    /// StackScene runs this callback after its own probe registrations and before the stack exists,
    /// so the content's templates are in place for the first message.
    /// </summary>
    private static StackScene Scene(LumLayer.AnimType type = LumLayer.AnimType.Popup) =>
        new(templates: e => LumLayerContent.Register(e, type));

    /// <summary>
    /// With two messages up this is the newer one, as the duplicate test confirms by its content.
    /// </summary>
    private static UIPopup Top(StackScene s) => s.Stack.GetLayer<UIPopup>()!;

    /// <summary>
    /// The order is fixed and "ok " and "cancel " keep their trailing space, so expected strings
    /// must too. ActiveSelf reads a button's own switch, whatever its parents' state.
    /// </summary>
    private static string Buttons(UIPopup p) =>
        (p.btOk!.GameObject.ActiveSelf ? "ok " : "") + (p.btActionCancel!.GameObject.ActiveSelf ? "cancel " : "") + (p.btCancel!.GameObject.ActiveSelf ? "close" : "");

    [Fact]
    public void The_same_message_is_shown_once_while_it_is_up_and_again_after_it_closed()
    {
        using var s = Scene();
        UIPopup.OpenPopup("即将来临", " 我们正在更新!", true);
        UIPopup.OpenPopup("即将来临", " 我们正在更新!", true);
        Assert.Single(s.Shown(LumLayer.Position.Top));
        UIPopup.OpenPopup("提示", "不够!", null, false); // a different message goes on top
        Assert.Equal(2, s.Shown(LumLayer.Position.Top).Count);
        Assert.Equal("不够!", Top(s).content);

        // Closes the newer message, then the older one that is now found. The half second lets
        // their animations end, after which the first text no longer counts as a repeat.
        Top(s).Close();
        s.Stack.GetLayer<UIPopup>()!.Close();
        s.Runner.StepSeconds(0.5);
        UIPopup.OpenPopup("即将来临", " 我们正在更新!", true);
        Assert.Single(s.Shown(LumLayer.Position.Top));
        Assert.Equal("即将来临", Top(s).txtTitle!.Text);
        Assert.Equal(" 我们正在更新!", Top(s).txtInfo!.Text);
    }

    /// <summary>
    /// The form picks the overload. A callback without button texts yields an OK button with the
    /// default label, while empty button texts yield no button even though a callback is given.
    /// </summary>
    [Theory]
    [InlineData(0, true, "close")]
    [InlineData(0, false, "")]
    [InlineData(1, false, "ok ")]
    [InlineData(2, true, "ok cancel close")]
    [InlineData(3, false, "")]
    public void Each_call_shows_the_buttons_it_asks_for(int form, bool isClose, string expected)
    {
        using var s = Scene();
        switch (form)
        {
            case 0:
                UIPopup.OpenPopup("提示", "m", isClose);
                break;
            case 1:
                UIPopup.OpenPopup("提示", "m", _ => { }, isClose);
                break;
            case 2:
                UIPopup.OpenPopup("开启", "确定解锁？ ", "  10", "取消", _ => { }, isClose, null);
                break;
            default:
                // Empty strings, unlike the shorter overload in form 1, suppress both buttons;
                // isClose alone decides the corner close.
                UIPopup.OpenPopup("提示", "m", string.Empty, string.Empty, _ => { }, isClose, null);
                break;
        }
        var popup = Top(s);
        Assert.Equal(expected, Buttons(popup));
        if (form == 1)
        {
            Assert.Equal("确定", popup.txtBtOk!.Text);
        }
        if (form == 2)
        {
            Assert.Equal("  10", popup.txtBtOk!.Text);
            Assert.Equal("取消", popup.txtBtCancel!.Text);
        }
    }

    [Fact]
    public void Confirm_closes_first_and_then_reports_true_with_a_click_sound()
    {
        using var s = Scene();
        var sounds = new List<string>();
        s.Stack.PlaySound = sounds.Add;
        var results = new List<string>();
        UIPopup.OpenPopup("NOTIFY", "Buy remove ads successfull! Remove Ads unlimited!", ok =>
            results.Add($"{ok} shown={s.Stack.IsLayerExisted(UIPopup.LayerName)}"), false);
        // Lets the opening animation finish before the key is pressed.
        s.Runner.StepSeconds(0.5);
        var popup = Top(s);
        Assert.True(popup.btOk!.IsSelected); // Enter answers it
        s.Engine.Input.Set(default, [Key.Enter]);
        s.Runner.StepFrame();
        Assert.Equal(new[] { "True shown=False" }, results);
        Assert.Equal(new[] { "ButtonClick" }, sounds);
    }

    [Theory]
    [InlineData(LumLayer.AnimType.Popup, true, "closeAct")] // the cancel button is still up while the popup closes: no result
    [InlineData(LumLayer.AnimType.Popup, false, "False closeAct")]
    [InlineData(LumLayer.AnimType.None, true, "False closeAct")] // already hidden: always false
    public void The_corner_close_reports_false_only_when_no_cancel_button_is_shown(LumLayer.AnimType type, bool withCancel, string expected)
    {
        using var s = Scene(type);
        var log = new List<string>();
        // An empty cancel text is what leaves the cancel button out. In the expected strings the
        // result, if there is one, comes before closeAct.
        UIPopup.OpenPopup("提示", "m", "确定", withCancel ? "取消" : string.Empty, ok => log.Add(ok.ToString()), true, () => log.Add("closeAct"));
        Top(s).BtCancelClickListener();
        // No frame is stepped after the click, so the callbacks must run within the call itself.
        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void A_result_that_opens_the_next_message_keeps_its_own_callbacks()
    {
        using var s = Scene(LumLayer.AnimType.None);
        var log = new List<string>();
        // With None the popup is in the cache before this callback runs, so the nested OpenPopup
        // refills the same object while its first close is still being handled.
        UIPopup.OpenPopup("提示", "first", "确定", string.Empty, _ =>
        {
            log.Add("first result");
            // The popup just went to the cache; the next message reuses that very object.
            UIPopup.OpenPopup("提示", "second", "确定", string.Empty, _ => log.Add("second result"), true, () => log.Add("second close"));
        }, true, () => log.Add("first close"));
        var first = Top(s);
        first.BtCancelClickListener();
        Assert.Same(first, Top(s));
        Assert.Equal("second", first.content);
        // "first close" must still run although the popup now holds the second message's
        // callbacks, and neither of the second's may fire. Reading the callbacks from the popup
        // after the result was reported would log "second close" here.
        Assert.Equal(new[] { "first result", "first close" }, log);
    }

    [Fact]
    public void Without_a_stack_nothing_opens()
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        LumLayerContent.Register(engine);
        // The static instance must be null here, which relies on scenes of earlier tests having
        // been disposed.
        Assert.Null(LumLayerController.Instance);
        UIPopup.OpenPopup("提示", "m", true);
        // Inactive objects are included so that a popup built but left hidden would be found as
        // well.
        Assert.Empty(engine.FindObjectsOfType<UIPopup>(includeInactive: true));
    }

    [Fact]
    public void Icons_are_chosen_by_title_and_loaded_by_item_name()
    {
        using var s = Scene();
        var plain = new Sprite("Popup/Info", null, 64f, 64f);
        var alert = new Sprite("Popup/Alert", null, 64f, 64f);
        // Stored under "Item/" plus the name; SetIconImg is later given just "ruby" and must
        // resolve it to this path.
        s.Engine.Resources.RegisterSprite(new Sprite("Item/ruby", null, 64f, 64f));
        UIPopup.OpenPopup("开启", "确定解锁？ ", "  10", string.Empty, _ => { }, true, null);
        var popup = Top(s);
        Assert.False(popup.imgIcon!.GameObject.ActiveSelf);
        popup.SetIcon("LỖI"); // no icons yet: nothing to choose, nothing breaks
        Assert.Null(popup.imgIcon.Sprite);

        popup.SetIconImg("ruby");
        Assert.True(popup.imgIcon.GameObject.ActiveSelf);
        Assert.Equal("Item/ruby", popup.imgIcon.Sprite!.Path);

        // Index 0 is the plain icon and index 1 the alert. "THÔNG BÁO" picks index 1, while an
        // empty or other title picks index 0.
        popup.sprIcons = [plain, alert];
        popup.SetIcon("THÔNG BÁO");
        Assert.Same(alert, popup.imgIcon.Sprite);
        popup.SetIcon(string.Empty);
        Assert.Same(plain, popup.imgIcon.Sprite);
        popup.SetIcon("提示");
        Assert.Same(plain, popup.imgIcon.Sprite);
        // With a single icon, a title that calls for index 1 finds none, so the sprite already set
        // must stay and no index error may occur.
        popup.sprIcons = [plain];
        popup.SetIcon("LỖI"); // the second icon is missing: keep what is there
        Assert.Same(plain, popup.imgIcon.Sprite);
    }

    [Fact]
    public void Hiding_the_popup_hides_every_button_for_the_next_message()
    {
        // None makes Close hide the popup at once, so its buttons can be read without stepping
        // time.
        using var s = Scene(LumLayer.AnimType.None);
        UIPopup.OpenPopup("开启", "q", "  10", "取消", _ => { }, true, null);
        var popup = Top(s);
        popup.Close();
        Assert.Equal(string.Empty, Buttons(popup));
        Assert.False(popup.gButtonGroup!.ActiveSelf);
        UIPopup.OpenPopup("提示", "plain", false);
        Assert.Same(popup, Top(s));
        // The same object is reused for a message without buttons; any left on from the first
        // message would appear here.
        Assert.Equal(string.Empty, Buttons(popup));
    }
}
