namespace LumSdk.Support;

/// <summary>
/// Where and how often the game checks that it is online. With no <see cref="ProbeAddress"/> the
/// check never runs (the desktop game plays offline by default). The host fills
/// <see cref="Current"/> at start-up, before any scene makes the watch.
/// </summary>
public sealed record ConnectivitySettings
{
    /// <summary>What a new watch uses when nothing else is given.</summary>
    public static ConnectivitySettings Current { get; set; } = new();

    /// <summary>A public page reachable over plain HTTP; null or empty switches the check off.</summary>
    public string? ProbeAddress { get; init; }

    /// <summary>Seconds between two successful checks.</summary>
    public float IntervalSeconds { get; init; } = 15f;

    /// <summary>Seconds a request may take before it counts as failed.</summary>
    public float TimeoutSeconds { get; init; } = 10f;

    public bool IsEnabled => !string.IsNullOrWhiteSpace(ProbeAddress);
}
