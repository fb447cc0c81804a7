using Hushland.Platform.Core;

namespace LumSdk.Support;

/// <summary>
/// The one way the game reaches the network for content (pictures by address): an engine's fetch,
/// offline until the host gives it one. Only absolute http and https addresses are requested; anything
/// else (a file path, another scheme) fails without a request, so an address from outside cannot make
/// the game read local files.
/// </summary>
public sealed class WebFetch : IEngineSystem
{
    private WebFetch(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>What requests go through; <see cref="OfflineWebFetch"/> unless the host or a test set another.</summary>
    public IWebFetch Fetch { get; set; } = OfflineWebFetch.Instance;

    /// <summary>Seconds a request may take.</summary>
    public float TimeoutSeconds { get; set; } = 20f;

    /// <summary>The fetch of <paramref name="engine"/>, made on first use.</summary>
    public static WebFetch Of(Engine engine) => engine.GetSystem<WebFetch>() ?? engine.AddSystem(new WebFetch(engine));

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsFetchable(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return true;
        }
        uri = null;
        return false;
    }

    /// <summary>The bytes at the address, or null; never throws.</summary>
    public Task<byte[]?> GetBytesAsync(string? address)
    {
        if (!IsFetchable(address, out var uri))
        {
            return Task.FromResult<byte[]?>(null);
        }
        var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.1f, TimeoutSeconds)));
        Task<byte[]?> request;
        try
        {
            request = Fetch.GetBytesAsync(uri, timeout.Token);
        }
        catch (Exception)
        {
            timeout.Dispose();
            return Task.FromResult<byte[]?>(null);
        }
        return request.ContinueWith(t =>
        {
            timeout.Dispose();
            return t.IsCompletedSuccessfully ? t.Result : null;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
