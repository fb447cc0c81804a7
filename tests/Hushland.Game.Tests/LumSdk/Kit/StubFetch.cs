using System.Collections.Concurrent;
using LumSdk.Support;

namespace Hushland.Game.Tests.LumSdk.Kit;

/// <summary>A local stand-in for the network: answers from a table and records every address asked for.</summary>
internal sealed class StubFetch : IWebFetch
{
    public ConcurrentDictionary<string, byte[]> Answers { get; } = new();

    public ConcurrentQueue<string> Asked { get; } = new();

    public Task<byte[]?> GetBytesAsync(Uri address, CancellationToken cancellation)
    {
        Asked.Enqueue(address.ToString());
        return Task.FromResult(Answers.TryGetValue(address.ToString(), out var bytes) ? bytes : null);
    }
}
