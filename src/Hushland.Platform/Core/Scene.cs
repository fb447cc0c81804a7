namespace Hushland.Platform.Core;

/// <summary>A set of root objects that is loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Engine engine, string name, int buildIndex, bool live)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>Position in the registration order, −1 for the engine's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is being built (its objects stay asleep) and after it is unloaded.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Makes a root object in this scene.</summary>
    public GameObject CreateObject(string name) => new(this, name);

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        _roots.Remove(gameObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    /// <summary>Wakes every object of a freshly built scene.</summary>
    internal void GoLive()
    {
        IsLive = true;
        // A root may leave the scene while it wakes (kept across loads in its Awake): walk a copy so
        // the roots after it still wake.
        foreach (var root in _roots.ToArray())
        {
            root.RefreshActive();
        }
    }

    /// <summary>Destroys every object of the scene (disable and destroy callbacks run now).</summary>
    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                _roots[i].DestroyNow();
            }
        }
        _roots.Clear();
        IsLive = false;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
