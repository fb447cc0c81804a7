using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// One engine's advertising: the channel and its settings. Made on first use with the content's
/// settings and the desktop channel; a test may put its own channel or settings in first.
/// </summary>
public sealed class AdServices : IEngineSystem
{
    private IAdChannel? _channel;

    private AdServices(Engine engine)
    {
        Engine = engine;
        Settings = AdSettings.Load(engine);
    }

    public Engine Engine { get; }

    public AdSettings Settings { get; set; }

    /// <summary>The channel; the sponsored-break channel unless another was set.</summary>
    public IAdChannel Channel
    {
        get => _channel ??= new SponsoredBreakChannel(Engine);
        set => _channel = value;
    }

    /// <summary>The services of <paramref name="engine"/>, made on first use.</summary>
    public static AdServices Of(Engine engine) => engine.GetSystem<AdServices>() ?? engine.AddSystem(new AdServices(engine));

    public void ShowRewardedVideo(int placement, Action onWatched) => Channel.ShowRewardedVideo(placement, onWatched);

    public void ShowInterstitial(int placement, float delaySeconds) => Channel.ShowInterstitial(placement, delaySeconds);
}
