namespace Hushland.Platform.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, a physics layer, an active flag, a transform and a list of
/// components. Objects belong to a scene through their root.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Makes a root object in <paramref name="scene"/>.</summary>
    public GameObject(Scene scene, string name = "GameObject")
    {
        Name = name;
        Scene = scene;
        Transform = new Transform();
        AttachComponent(Transform);
        scene.AddRoot(this);
        RefreshActive();
    }

    /// <summary>Makes an object as the last child of <paramref name="parent"/>, at its local origin.</summary>
    public GameObject(string name, Transform parent)
    {
        Name = name;
        Scene = parent.GameObject.Scene;
        Transform = new Transform();
        AttachComponent(Transform);
        Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"layer {value} of '{Name}' is outside 0..31");
            }
            if (_layer == value)
            {
                return;
            }
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when <see cref="Layer"/> changes (physics re-filters the object's colliders).</summary>
    public event Action<GameObject>? LayerChanged;

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public Engine Engine => Scene.Engine;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor is active and the scene is live.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Set while a template or scene is being built: nothing in it wakes until it is released.</summary>
    internal bool Held { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a component; a behaviour on an active object wakes at once (Awake, then OnEnable).</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed object '{Name}'");
        }
        AttachComponent(component);
        if (ActiveInHierarchy)
        {
            component.OnHierarchyActiveChanged(true);
        }
        return component;
    }

    /// <summary>
    /// The callbacks some behaviour here overrides (or did: removing one does not narrow it), so contact
    /// reports pass over objects with no one to hear them.
    /// </summary>
    internal BehaviourCallbacks Callbacks { get; private set; }

    /// <summary>How many canvas groups are attached here (a walk up the tree skips objects with none).</summary>
    internal int CanvasGroupCount { get; set; }

    /// <summary>The behaviours here that override a contact callback, in component order: what a contact report walks.</summary>
    internal List<Behaviour> ContactListeners { get; } = new();

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            Callbacks |= behaviour.Callbacks;
            if ((behaviour.Callbacks & BehaviourCallbacks.Contacts) != 0)
            {
                ContactListeners.Add(behaviour);
            }
        }
        component.OnAttached();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Keeps this object's whole tree alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null)
        {
            Transform.Root.GameObject.DontDestroyOnLoad();
            return;
        }
        MoveToScene(Engine.Scenes.PersistentScene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }
        var wasRoot = Transform.Parent is null;
        if (wasRoot)
        {
            Scene.RemoveRoot(this);
        }
        SetSceneRecursive(scene);
        if (wasRoot)
        {
            scene.AddRoot(this);
        }
        RefreshActive();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Takes this object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            parent.RemoveChild(Transform);
            Transform.ClearParent();
        }
    }

    /// <summary>Re-derives active-in-hierarchy for this subtree and tells components what changed.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && !Held && !IsDestroyed
            && (parent is null ? Scene.IsLive : parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        // Index loops: a callback may add components or children while we walk.
        for (var i = 0; i < _components.Count; i++)
        {
            if (!_components[i].IsDestroyed)
            {
                _components[i].OnHierarchyActiveChanged(active);
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActive();
        }
    }

    /// <summary>Runs the destruction of this subtree: components go first, then children.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (ActiveInHierarchy)
        {
            // OnDisable before OnDestroy, as for any deactivation.
            _activeSelf = false;
            RefreshActive();
        }
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
        {
            DestroyComponentNow(_components[i]);
        }
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).GameObject.DestroyNow();
        }
        Detach();
        Engine.Events.RemoveObserversOf(this);
        Engine.Tweens.Kill(this);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Behaviour behaviour)
        {
            behaviour.DestroyCallbacks();
        }
        component.IsDestroyed = true;
        component.OnDetached();
        Engine.Events.RemoveObserver(component);
        Engine.Tweens.Kill(component);
    }

    /// <summary>Removes destroyed components from the list (done with the frame's destructions).</summary>
    internal void PruneComponents()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        ContactListeners.RemoveAll(static b => b.IsDestroyed);
    }

    public override string ToString() => Name;
}
