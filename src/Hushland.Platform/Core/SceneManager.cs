namespace Hushland.Platform.Core;

/// <summary>
/// Scenes registered by name with a builder; their build index is their registration order. A load
/// takes effect at the end of the frame: the active scene's objects are destroyed (objects kept across
/// loads live in <see cref="PersistentScene"/>) and the new scene is built and woken.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<(string Name, Action<Scene> Build)> _scenes = new();
    private int _pending = -1;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        ActiveScene = new Scene(engine, "Untitled", -1, live: true);
        PersistentScene = new Scene(engine, "DontDestroyOnLoad", -1, live: true);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Home of objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public int SceneCount => _scenes.Count;

    /// <summary>True from a load request until it has taken effect.</summary>
    public bool IsLoadPending => _pending >= 0;

    /// <summary>Raised after a loaded scene's objects are awake.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) a scene; returns its build index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var index = IndexOf(name);
        if (index >= 0)
        {
            _scenes[index] = (name, build);
            return index;
        }
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public bool Has(string name) => IndexOf(name) >= 0;

    /// <summary>Asks for a scene by name; false and an error line when no such scene is registered.</summary>
    public bool LoadScene(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            _engine.Log.Error($"LoadScene: no scene named '{name}' is registered");
            return false;
        }
        _pending = index;
        return true;
    }

    /// <summary>Asks for a scene by build index; false and an error line when out of range.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            _engine.Log.Error($"LoadScene: no scene with build index {buildIndex} ({_scenes.Count} registered)");
            return false;
        }
        _pending = buildIndex;
        return true;
    }

    /// <summary>End of frame: swaps in the requested scene.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending < 0)
        {
            return;
        }
        var (name, build) = _scenes[_pending];
        var index = _pending;
        _pending = -1;

        ActiveScene.Unload();
        var scene = new Scene(_engine, name, index, live: false);
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"building scene '{name}'");
        }
        scene.GoLive();
        _engine.Log.Debug($"scene '{name}' loaded");
        // By index: a system the new scene's set-up asks for joins the list as it is walked.
        var systems = _engine.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnSceneLoaded(scene);
        }
        SceneLoaded?.Invoke(scene);
    }
}
