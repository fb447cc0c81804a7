using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

#pragma warning disable IDE1006 // the component's name is the game's
/// <summary>
/// A scene's banner: shown along the bottom edge while the component is enabled, closed when it is
/// disabled, and closed at once when a purchase removes the ads.
/// </summary>
public sealed class startShowMyBanner : Behaviour
{
    protected override void Awake() => Events.AddObserver(this, GameEvents.HideBanner, Close);

    protected override void OnEnable() => AdServices.Of(Engine).ShowBanner();

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => Events.RemoveObserver(this);

    private void Close() => AdServices.Of(Engine).CloseBanner();
}
#pragma warning restore IDE1006
