/*
 * Tests the watch that probes for a connection and covers the screen when it is lost, without
 * touching a network. Scene wires a watch to a fake probe that counts its calls and answers from a
 * flag; TurnOnCheck starts the watch and stepping the runner makes the probes fall due. A failed
 * probe shows one UILoseConnection layer and ends the watch; the layer's button probes again, and
 * an online answer closes it and starts a new watch.
 */
using Hushland.Game.Content;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class ConnectivityTests
{
    private sealed class FakeProbe : IConnectivityProbe
    {
        public bool Online { get; set; }

        public int Calls { get; private set; }

        public Task<bool> ProbeAsync(string address, TimeSpan timeout)
        {
            Calls++;
            // The task is already complete, so an answer needs no real waiting between stepped
            // frames.
            return Task.FromResult(Online);
        }
    }

    /// <summary>
    /// A null address keeps the watch off; the default only has to be set, since FakeProbe ignores
    /// it.
    /// </summary>
    private static (StackScene S, ConnectivityWatch Watch, FakeProbe Probe) Scene(string? address = "http://probe.invalid/")
    {
        var s = new StackScene(templates: e => LumLayerContent.Register(e));
        var watch = s.Engine.CreateObject("SupportThisGame").AddComponent<ConnectivityWatch>();
        var probe = new FakeProbe { Online = true };
        watch.probe = probe;
        watch.settings = new ConnectivitySettings { ProbeAddress = address };
        return (s, watch, probe);
    }

    /// <summary>
    /// Counts the covers instead of finding one, so a second cover laid over the first would be
    /// noticed.
    /// </summary>
    private static int LostLayers(StackScene s) => s.Shown(LumLayer.Position.Top).Count(l => l is UILoseConnection);

    [Fact]
    public void Without_an_address_the_watch_never_starts()
    {
        var (s, watch, probe) = Scene(address: null);
        using var _ = s;
        watch.TurnOnCheck();
        // Long enough for two fifteen-second intervals to pass.
        s.Runner.StepSeconds(40);
        Assert.False(watch.IsWatching);
        Assert.Equal(0, probe.Calls);
        Assert.False(new ConnectivitySettings().IsEnabled); // off unless the host sets an address
    }

    [Fact]
    public void Online_the_watch_probes_every_fifteen_seconds_and_offline_it_shows_the_cover_once_and_stops()
    {
        var (s, watch, probe) = Scene();
        using var _ = s;
        watch.TurnOnCheck();
        // The first probe goes out at the start, not after the first interval.
        s.Runner.StepSeconds(0.1);
        Assert.Equal(1, probe.Calls);
        Assert.True(s.Engine.Log.Contains("Connect success"));
        s.Runner.StepSeconds(15);
        Assert.Equal(2, probe.Calls);
        probe.Online = false;
        s.Runner.StepSeconds(15);
        Assert.Equal(3, probe.Calls);
        Assert.Equal(1, LostLayers(s));
        Assert.False(watch.IsWatching);
        s.Runner.StepSeconds(60);
        Assert.Equal(3, probe.Calls);
        Assert.Equal(1, LostLayers(s));
    }

    [Fact]
    public void A_retry_offline_keeps_the_cover_and_a_retry_online_closes_it_and_restarts_the_watch()
    {
        var (s, watch, probe) = Scene();
        using var _ = s;
        probe.Online = false;
        watch.TurnOnCheck();
        s.Runner.StepSeconds(0.5);
        var cover = (UILoseConnection)s.Stack.GetLayer(UILoseConnection.LayerName)!;
        cover.ClickSoundBtn();
        s.Runner.StepSeconds(0.5);
        // One call from the watch and one from the retry; the failed watch has stopped and adds
        // none.
        Assert.Equal(2, probe.Calls);
        Assert.Equal(1, LostLayers(s));

        probe.Online = true;
        cover.ClickSoundBtn();
        s.Runner.StepSeconds(0.5);
        Assert.Equal(0, LostLayers(s));
        Assert.True(watch.IsWatching);
        Assert.Equal(4, probe.Calls); // the retry's probe, then the new watch's first
        s.Runner.StepSeconds(15);
        Assert.Equal(5, probe.Calls);
    }
}
