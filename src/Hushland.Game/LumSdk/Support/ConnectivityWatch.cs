using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using LumSdk.UI;

namespace LumSdk.Support;

/// <summary>
/// The connectivity watch of the purchase-and-support object: once started (<see cref="TurnOnCheck"/>)
/// it probes, waits the interval after every success, and on the first failure shows
/// "UILoseConnection" and stops; a successful retry on that layer starts it again.
/// </summary>
public class ConnectivityWatch : Behaviour
{
    [ThreadStatic]
    private static ConnectivityWatch? s_instance;

    public ConnectivitySettings settings = ConnectivitySettings.Current;

    /// <summary>The request used; HTTP unless a test or the host gives another.</summary>
    public IConnectivityProbe probe = new HttpConnectivityProbe();

    public static ConnectivityWatch? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    /// <summary>True while the watch routine runs.</summary>
    public bool IsWatching => Engine.Scheduler.IsRunning(this, "checkInternetConnection");

    /// <summary>Starts (or restarts) the watch; does nothing when no probe address is set.</summary>
    public void TurnOnCheck()
    {
        if (!settings.IsEnabled)
        {
            Log.Debug("connectivity watch off: no probe address set");
            return;
        }
        if (IsWatching)
        {
            StopCoroutine("checkInternetConnection");
        }
        StartCoroutine(checkInternetConnection());
    }

    /// <summary>Runs one probe as a routine step; <paramref name="done"/> gets the answer (false when the address is unset).</summary>
    public IEnumerator Probe(Action<bool> done)
    {
        if (!settings.IsEnabled)
        {
            done(false);
            yield break;
        }
        var task = probe.ProbeAsync(settings.ProbeAddress!, TimeSpan.FromSeconds(settings.TimeoutSeconds));
        yield return new WaitUntil(() => task.IsCompleted);
        done(task.IsCompletedSuccessfully && task.Result);
    }

    protected override void Awake()
    {
        if (Instance is null || Instance.Engine != Engine)
        {
            s_instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

#pragma warning disable IDE1006 // the routine's name is the package's
    private IEnumerator checkInternetConnection()
#pragma warning restore IDE1006
    {
        while (true)
        {
            var online = false;
            yield return Probe(ok => online = ok);
            if (!online)
            {
                LumLayerController.Instance?.ShowLayer(UILoseConnection.LayerName);
                yield break;
            }
            Log.Info("Connect success");
            yield return new WaitForSeconds(settings.IntervalSeconds);
        }
    }
}
