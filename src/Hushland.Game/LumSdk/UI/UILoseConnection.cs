using System.Collections;
using LumSdk.Support;

namespace LumSdk.UI;

/// <summary>Covers the screen while the game is offline; its retry probes again and closes once online.</summary>
public class UILoseConnection : LumLayer
{
    public const string LayerName = "UILoseConnection";

    /// <summary>The retry button: a click sound, then a probe of its own.</summary>
    public void ClickSoundBtn()
    {
        LumLayerController.Instance?.PlayButtonSound("ButtonClick");
        StopCoroutine("checkInternetConnection");
        StartCoroutine(checkInternetConnection());
    }

#pragma warning disable IDE1006 // the routine's name is the package's
    private IEnumerator checkInternetConnection()
#pragma warning restore IDE1006
    {
        var watch = ConnectivityWatch.Instance;
        if (watch is null || !watch.settings.IsEnabled)
        {
            // Nothing to check against: the check that raised this layer is switched off.
            Close();
            yield break;
        }
        var online = false;
        yield return watch.Probe(ok => online = ok);
        if (!online)
        {
            yield break; // still offline: the layer stays
        }
        watch.TurnOnCheck();
        Close();
    }
}
