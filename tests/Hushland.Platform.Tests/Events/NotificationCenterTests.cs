/*
 * Checks the delivery rules of the notification hub: posts are synchronous, observers are called
 * in the order they registered, and a pair of observer and name is held once. Handlers write to
 * local lists or counters, which the tests compare after posting. The harder cases change the
 * registrations or throw while a post is still running.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Events;
using Hushland.Platform.Tests.Core;

namespace Hushland.Platform.Tests.Events;

public class NotificationCenterTests
{
    [Fact]
    public void Post_calls_every_observer_during_the_post_with_or_without_a_notification()
    {
        var (engine, _) = TestEngine.Create();
        var hub = engine.Events;
        var sender = engine.CreateObject("GameManager").AddComponent<Recorder>();
        var a = engine.CreateObject("Door").AddComponent<Recorder>();
        var b = engine.CreateObject("Boss").AddComponent<Recorder>();
        var calls = new List<string>();
        Notification? received = null;

        hub.AddObserver(a, "OpenDoor", () => calls.Add("door"));
        // This handler takes the notification and the one above takes nothing; both forms share
        // one name and one calling order.
        hub.AddObserver(b, "OpenDoor", n =>
        {
            received = n;
            calls.Add("boss");
        });
        hub.Post(sender, "OpenDoor");
        // Recorded after the post returns, so a queued delivery would put this entry ahead of the
        // others.
        calls.Add("after post");

        Assert.Equal(["door", "boss", "after post"], calls);
        Assert.NotNull(received);
        Assert.Same(sender, received!.sender);
        Assert.Equal("OpenDoor", received.name);
        Assert.Null(received.data);
    }

    [Fact]
    public void Unknown_names_do_nothing_duplicates_are_kept_once_and_destroyed_observers_drop_out()
    {
        var (engine, runner) = TestEngine.Create();
        var hub = engine.Events;
        var observer = engine.CreateObject("Friend").AddComponent<Recorder>();
        var count = 0;

        hub.Post(null, "NobodyListens");
        Assert.True(hub.AddObserver(observer, "TurnOnWin", () => count++));
        // The second registration is refused and the first handler stays. Had it replaced the
        // first the count would be 100, and with both kept 101.
        Assert.False(hub.AddObserver(observer, "TurnOnWin", () => count += 100));
        hub.Post(null, "TurnOnWin");
        Assert.Equal(1, count);

        observer.Destroy(observer.GameObject);
        // Destruction completes at the end of a frame, so a frame must run before the observer
        // counts as gone.
        runner.StepFrame();
        hub.Post(null, "TurnOnWin");
        Assert.Equal(1, count);
        Assert.Equal(0, hub.ObserverCount("TurnOnWin"));
    }

    [Fact]
    public void Observers_may_unregister_or_register_during_a_post_and_a_throwing_one_does_not_stop_the_rest()
    {
        var (engine, _) = TestEngine.CreateLenient();
        var hub = engine.Events;
        var calls = new List<string>();
        var first = new object();
        var second = new object();
        // Plain objects serve as observers here, so registration does not depend on being a
        // component.
        var late = new object();
        hub.AddObserver(first, "OnFinish", () =>
        {
            calls.Add("first");
            hub.RemoveObserver(first, "OnFinish");
            hub.AddObserver(late, "OnFinish", () => calls.Add("late"));
            // Thrown last, so that the removal and the new registration have already happened when
            // the fault reaches the hub.
            throw new InvalidOperationException("observer fault");
        });
        hub.AddObserver(second, "OnFinish", () => calls.Add("second"));

        hub.Post(null, "OnFinish");
        hub.Post(null, "OnFinish");

        // The first post calls first and second but not late, which joined while it ran. The
        // second post no longer finds first and calls second, then late, in registration order.
        Assert.Equal(["first", "second", "second", "late"], calls);
        Assert.True(engine.Log.Contains("observer fault", LogLevel.Error));
    }

    [Fact]
    public void A_notification_carries_data_when_made_with_it()
    {
        var withData = new Notification(null, "UpdateCoin", 42);
        var without = new Notification(null, "UpdateCoin");
        Assert.Equal(42, withData.data);
        Assert.Null(without.data);
        Assert.Equal("UpdateCoin", without.name);
    }
}
