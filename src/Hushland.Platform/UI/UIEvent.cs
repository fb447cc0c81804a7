namespace Hushland.Platform.UI;

/// <summary>
/// A list of listeners without arguments (a button's click). Listeners run in the order added; one that
/// throws is logged by the caller's engine and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; exceptions go to <paramref name="onError"/> (or propagate when it is null).</summary>
    public void Invoke(Action<Exception>? onError = null)
    {
        // A listener may add or remove listeners: walk a snapshot of the count.
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception e) when (onError is not null)
            {
                onError(e);
            }
        }
    }
}
