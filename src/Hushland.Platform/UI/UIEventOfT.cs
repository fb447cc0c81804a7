namespace Hushland.Platform.UI;

/// <summary>A list of listeners taking one argument (an input field's text, a pointer event).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; exceptions go to <paramref name="onError"/> (or propagate when it is null).</summary>
    public void Invoke(T value, Action<Exception>? onError = null)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception e) when (onError is not null)
            {
                onError(e);
            }
        }
    }
}
