using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>
/// The one root object the game keeps across scene loads: the first made becomes <see cref="Instance"/>
/// and is kept; a later one (a scene loaded again) destroys its own object at creation.
/// </summary>
public class LumDonotDestroy : Behaviour
{
    // One engine runs on one thread; tests run engines side by side on several.
    [ThreadStatic]
    private static LumDonotDestroy? s_instance;

    /// <summary>The kept one, or null when none is alive.</summary>
    public static LumDonotDestroy? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The kept one of <paramref name="engine"/>, adopting the first found among its objects when none is set.</summary>
    public static LumDonotDestroy? Find(Engine engine)
    {
        if (Instance is { } live && live.Engine == engine)
        {
            return live;
        }
        return s_instance = engine.FindObjectOfType<LumDonotDestroy>(includeInactive: true);
    }

    /// <summary>Destroys the kept object and everything under it.</summary>
    public void DestroyAll() => Destroy(GameObject);

    protected override void Awake()
    {
        if (Instance is { } live && live != this && live.Engine == Engine)
        {
            Destroy(GameObject);
            return;
        }
        s_instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
