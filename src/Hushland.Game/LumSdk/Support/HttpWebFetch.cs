/*
 * Downloads a body in two stages: the headers come first, so an error status or a declared length
 * over the limit ends the call before the body is read, then the body is copied in chunks counted
 * against the same limit. Instances share one static client and differ only in their limit.
 */
namespace LumSdk.Support;

/// <summary>
/// Fetches with a plain HTTP client, no cookies and no credentials. A body longer than the limit is
/// dropped rather than held in memory.
/// </summary>
public sealed class HttpWebFetch : IWebFetch
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        // With the client's own time-out off, the caller's token decides how long a request may
        // run.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public HttpWebFetch(long maxBytes = 16 * 1024 * 1024) => MaxBytes = maxBytes;

    public long MaxBytes { get; }

    public async Task<byte[]?> GetBytesAsync(Uri address, CancellationToken cancellation)
    {
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            // A missing Content-Length is null and compares false, so such a body goes on to the
            // count in the loop.
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > MaxBytes)
            {
                return null;
            }
            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var copy = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
            {
                // Tested before the write, so the copy never exceeds the limit; a body of exactly
                // MaxBytes passes.
                if (copy.Length + read > MaxBytes)
                {
                    return null;
                }
                copy.Write(buffer, 0, read);
            }
            return copy.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
