namespace LumSdk.Support;

/// <summary>One request to the probe address: true when it completed without an error.</summary>
public interface IConnectivityProbe
{
    Task<bool> ProbeAsync(string address, TimeSpan timeout);
}
