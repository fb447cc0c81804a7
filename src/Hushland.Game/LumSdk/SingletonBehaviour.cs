using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>
/// A component that exists once: the first one made becomes <see cref="Instance"/>; a later copy in the
/// same engine destroys its own object when it is created. Derived classes that override
/// <see cref="Awake"/> call the base first and stop when <see cref="IsDuplicate"/> is set.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    // One engine runs on one thread; tests run engines side by side on several.
    [ThreadStatic]
#pragma warning disable IDE1006 // the field's name is the package's
    protected static T? instance;
#pragma warning restore IDE1006

    /// <summary>The live instance, or null.</summary>
    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>True for a copy that found another instance and is going away.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void Awake()
    {
        var live = Instance;
        if (live is not null && live != this && live.Engine == Engine)
        {
            IsDuplicate = true;
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
