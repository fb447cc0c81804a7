using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Game.Monetisation;

#pragma warning disable IDE1006 // the component's name is the game's
/// <summary>
/// Starts the mediation SDK with the settings' key when it is made. For developers, when the settings
/// turn the keys on: A makes the mediation banner (bottom centre, white), B shows it.
/// </summary>
public sealed class BannerADS : Behaviour
{
    private AdServices Ads => AdServices.Of(Engine);

    protected override void Awake()
    {
        Ads.Mediation.SetSdkKey(Ads.Settings.mediationSdkKey);
        Ads.Mediation.Initialise();
    }

    protected override void Update()
    {
        var ads = Ads;
        if (!ads.Settings.mediationBannerDevKeys)
        {
            return;
        }
        var id = ads.Settings.bannerAdUnitId;
        if (Engine.Input.WasPressed(Key.A))
        {
            ads.Mediation.CreateBanner(id);
            ads.Mediation.SetBannerBackgroundColor(id, Color.White);
        }
        if (Engine.Input.WasPressed(Key.B) && !ads.AdsRemoved)
        {
            ads.Mediation.ShowBanner(id);
        }
    }
}
#pragma warning restore IDE1006
