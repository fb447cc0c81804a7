using Hushland.Platform.Core;

namespace Hushland.Platform.Events;

/// <summary>
/// The event hub: observers register a handler under an event name; <see cref="Post"/> calls every
/// registered handler before it returns. One registration per observer and name (a second one is
/// ignored). Destroyed observers are dropped. A name nobody observes does nothing.
/// </summary>
public sealed class NotificationCenter
{
    private readonly Dictionary<string, List<Entry>> _byName = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private int _posting;

    internal NotificationCenter(EngineLog log) => _log = log;

    /// <summary>Registers <paramref name="handler"/> for <paramref name="name"/>; false when this observer already observes it.</summary>
    public bool AddObserver(object observer, string name, Action<Notification> handler) =>
        Add(observer, name, handler, null);

    /// <summary>Registers a handler that takes no notification.</summary>
    public bool AddObserver(object observer, string name, Action handler) =>
        Add(observer, name, null, handler);

    public void RemoveObserver(object observer, string name)
    {
        if (_byName.TryGetValue(name, out var list))
        {
            foreach (var e in list)
            {
                if (ReferenceEquals(e.Observer, observer))
                {
                    e.Removed = true;
                }
            }
            Prune(list);
        }
    }

    /// <summary>Removes the observer from every name.</summary>
    public void RemoveObserver(object observer)
    {
        foreach (var list in _byName.Values)
        {
            var hit = false;
            foreach (var e in list)
            {
                if (ReferenceEquals(e.Observer, observer))
                {
                    e.Removed = true;
                    hit = true;
                }
            }
            if (hit)
            {
                Prune(list);
            }
        }
    }

    /// <summary>Removes the object itself and all its components as observers.</summary>
    internal void RemoveObserversOf(GameObject gameObject)
    {
        RemoveObserver(gameObject);
    }

    public int ObserverCount(string name)
    {
        if (!_byName.TryGetValue(name, out var list))
        {
            return 0;
        }
        var n = 0;
        foreach (var e in list)
        {
            n += e.Removed || IsGone(e.Observer) ? 0 : 1;
        }
        return n;
    }

    /// <summary>Calls every observer of <paramref name="name"/> now, in registration order.</summary>
    public void Post(Component? sender, string name, object? data = null)
    {
        if (!_byName.TryGetValue(name, out var list) || list.Count == 0)
        {
            return;
        }
        Notification? note = null;
        _posting++;
        try
        {
            // Observers registered during the post wait for the next one.
            var count = list.Count;
            for (var i = 0; i < count && i < list.Count; i++)
            {
                var e = list[i];
                if (e.Removed)
                {
                    continue;
                }
                if (IsGone(e.Observer))
                {
                    e.Removed = true;
                    continue;
                }
                try
                {
                    if (e.Plain is not null)
                    {
                        e.Plain();
                    }
                    else
                    {
                        e.WithNote!(note ??= new Notification(sender, name, data));
                    }
                }
                catch (Exception ex)
                {
                    _log.Exception(ex, $"observer {e.Observer} of '{name}'");
                }
            }
        }
        finally
        {
            _posting--;
        }
        Prune(list);
    }

    public void PostNotification(Notification notification) => Post(notification.sender, notification.name, notification.data);

    private bool Add(object observer, string name, Action<Notification>? withNote, Action? plain)
    {
        ArgumentNullException.ThrowIfNull(observer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_byName.TryGetValue(name, out var list))
        {
            list = new List<Entry>();
            _byName[name] = list;
        }
        foreach (var e in list)
        {
            if (!e.Removed && ReferenceEquals(e.Observer, observer))
            {
                return false;
            }
        }
        list.Add(new Entry(observer, withNote, plain));
        return true;
    }

    private static bool IsGone(object observer) => observer switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    private void Prune(List<Entry> list)
    {
        // While a post walks the list, entries only get marked; they are removed once it is done.
        if (_posting == 0)
        {
            list.RemoveAll(static e => e.Removed);
        }
    }

    private sealed class Entry(object observer, Action<Notification>? withNote, Action? plain)
    {
        public object Observer { get; } = observer;

        public Action<Notification>? WithNote { get; } = withNote;

        public Action? Plain { get; } = plain;

        public bool Removed { get; set; }
    }
}
