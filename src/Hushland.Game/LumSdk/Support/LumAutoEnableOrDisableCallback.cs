/*
 * Raises one event from each of the enable and disable hooks, handing Invoke a handler that logs
 * an exception together with this component and which of the two hooks raised it.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>Tells when its object is switched on and off.</summary>
public class LumAutoEnableOrDisableCallback : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public UIEvent OnEnableCallback = new();
    public UIEvent OnDisableCallback = new();
#pragma warning restore IDE1006

    protected override void OnEnable() => OnEnableCallback.Invoke(e => Log.Exception(e, $"{this} enabled"));

    protected override void OnDisable() => OnDisableCallback.Invoke(e => Log.Exception(e, $"{this} disabled"));
}
