namespace LumSdk.Support;

/// <summary>One GET of an address's bytes. Implementations are handed only absolute http or https addresses.</summary>
public interface IWebFetch
{
    /// <summary>The body of a successful answer, or null for an error status, a failure or a body over the size limit.</summary>
    Task<byte[]?> GetBytesAsync(Uri address, CancellationToken cancellation);
}
