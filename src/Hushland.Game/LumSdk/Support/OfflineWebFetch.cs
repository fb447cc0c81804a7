namespace LumSdk.Support;

/// <summary>The fetch of an engine the host gave no network: every request fails at once.</summary>
public sealed class OfflineWebFetch : IWebFetch
{
    public static readonly OfflineWebFetch Instance = new();

    public Task<byte[]?> GetBytesAsync(Uri address, CancellationToken cancellation) => Task.FromResult<byte[]?>(null);
}
