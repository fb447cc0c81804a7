using Hushland.Platform.Audio;
using Hushland.Platform.Events;
using Hushland.Platform.Input;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;
using Hushland.Platform.Storage;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Platform.Core;

/// <summary>
/// One running game: its clock, scenes, scheduler, event hub, tweens, resources and random numbers,
/// and the frame that drives them. Tests make their own engine and step it; nothing here is static.
/// </summary>
/// <remarks>
/// The order of one frame (<see cref="Frame"/>):
/// <list type="number">
/// <item>input (systems' <see cref="IEngineSystem.OnInput"/>);</item>
/// <item>fixed steps while scaled time owes them, each: pending Start calls, FixedUpdate, the physics
/// step with its contact callbacks, then routines waiting for the fixed step;</item>
/// <item>pending Start calls, then Update;</item>
/// <item>timed routines, then delayed calls;</item>
/// <item>tweens;</item>
/// <item>LateUpdate;</item>
/// <item>render;</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>destructions, then a requested scene load, take effect.</item>
/// </list>
/// A behaviour gets Start once, before its first FixedUpdate or Update, whichever comes first.
/// </remarks>
public sealed class Engine : IDisposable
{
    private readonly EngineOptions _options;
    private KeyValueStore? _storage;
    private readonly List<IEngineSystem> _systems = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly Func<long> _clock;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _options = options;
        Log = new EngineLog { MinimumLevel = options.LogLevel, RethrowExceptions = options.RethrowCallbackExceptions };
        if (options.LogToConsole)
        {
            Log.MirrorToConsole();
        }
        Time = new EngineTime();
        Random = new GameRandom(options.Seed);
        Behaviours = new BehaviourList(0);
        Scheduler = new Scheduler(this);
        Events = new NotificationCenter(Log);
        Tweens = new TweenManager(Log);
        Resources = new ResourceRegistry(this, options.WithoutContent ? null : options.ContentRoot ?? ResourceRegistry.FindContentRoot());
        Scenes = new SceneManager(this);
        Physics = AddSystem(new PhysicsWorld2D(this));
        Rendering = AddSystem(new RenderRegistry(this));
        UI = AddSystem(new UIInput(this));
        Audio = new AudioSystem(new SilentAudioBackend(() => Time.RealtimeSinceStartupPrecise) { Records = options.RecordSounds });
        _clock = options.Clock ?? (() => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    public EngineLog Log { get; }

    public EngineTime Time { get; }

    public GameRandom Random { get; }

    public Scheduler Scheduler { get; }

    public NotificationCenter Events { get; }

    public TweenManager Tweens { get; }

    public ResourceRegistry Resources { get; }

    public SceneManager Scenes { get; }

    /// <summary>The 2D physics world, stepped once per fixed step.</summary>
    public PhysicsWorld2D Physics { get; }

    /// <summary>Sound output; silent until the host installs a device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Keys and movement of this frame, written by the host.</summary>
    public InputState Input { get; } = new();

    /// <summary>Full screen or windowed; the host applies changes to its window.</summary>
    public WindowMode Window { get; } = new();

    /// <summary>Everything active that the renderer draws.</summary>
    public RenderRegistry Rendering { get; }

    /// <summary>Canvases and on-screen controls: the host feeds it pointer, text and screen size; it dispatches UI input.</summary>
    public UIInput UI { get; }

    /// <summary>The persistent key-value store, opened on first use.</summary>
    public KeyValueStore Storage => _storage ??= _options.InMemoryStorage
        ? KeyValueStore.InMemory()
        : KeyValueStore.OpenDefault(_options.DataDirectory, Log.Warning);

    /// <summary>
    /// The player's data folder, where the save store and the game's own files live; null for an engine
    /// whose store is kept in memory and was given no folder (tests), which then writes no files.
    /// </summary>
    public string? DataDirectory => _options.InMemoryStorage && _options.DataDirectory is null
        ? null
        : DataFolder.Resolve(_options.DataDirectory);

    /// <summary>The stage the current frame is in (<see cref="FrameStage.Idle"/> between frames).</summary>
    public FrameStage Stage { get; private set; }

    /// <summary>The current Unix time in whole seconds.</summary>
    public long UnixTimeSeconds => _clock();

    public IReadOnlyList<IEngineSystem> Systems => _systems;

    /// <summary>Every live behaviour.</summary>
    internal BehaviourList Behaviours { get; }

    // The live behaviours whose types override each frame callback: most override none or one, so a
    // pass walks only its own.
    private readonly BehaviourList _fixedUpdaters = new(1);
    private readonly BehaviourList _updaters = new(2);
    private readonly BehaviourList _lateUpdaters = new(3);

    /// <summary>When set, every frame adds its stage, system and behaviour times to it.</summary>
    public FrameProfiler? Profiler { get; set; }

    /// <summary>Closes the save store and every system that holds native resources.</summary>
    public void Dispose()
    {
        foreach (var s in _systems)
        {
            (s as IDisposable)?.Dispose();
        }
        _storage?.Dispose();
        _storage = null;
    }

    /// <summary>Plugs a facility into the frame; systems run in the order added.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Makes a root object in the active scene.</summary>
    public GameObject CreateObject(string name) => Scenes.ActiveScene.CreateObject(name);

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of wall time.</summary>
    public void Frame(double realSeconds)
    {
        if (Stage != FrameStage.Idle)
        {
            throw new InvalidOperationException("Engine.Frame called from inside a frame");
        }
        Time.BeginFrame(realSeconds);
        var profiler = Profiler;
        if (profiler is not null)
        {
            profiler.Frames++;
        }
        var mark = profiler is null ? 0 : FrameProfiler.Now();

        Stage = FrameStage.Input;
        RunSystems("input", static (x, _) => x.OnInput());
        mark = FrameProfiler.Lap(profiler, "stage Input", mark);

        Stage = FrameStage.FixedStep;
        var step = Time.FixedDeltaTime;
        while (step > 0 && Time.FixedAccumulator >= step - 1e-7)
        {
            Time.FixedAccumulator -= step;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            RunStarts();
            RunPass(_fixedUpdaters, static b => b.FixedUpdate(), "FixedUpdate");
            RunSystems("physics step", static (x, e) => x.OnFixedStep(e.Time.FixedDeltaTime));
            Scheduler.RunFixedStage();
            Time.InFixedStep = false;
        }
        mark = FrameProfiler.Lap(profiler, "stage FixedStep", mark);

        Stage = FrameStage.Update;
        RunStarts();
        RunPass(_updaters, static b => b.Update(), "Update");
        mark = FrameProfiler.Lap(profiler, "stage Update", mark);

        Stage = FrameStage.Routines;
        Scheduler.RunFrameStage();
        mark = FrameProfiler.Lap(profiler, "stage Routines", mark);

        Stage = FrameStage.Tweens;
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        mark = FrameProfiler.Lap(profiler, "stage Tweens", mark);

        Stage = FrameStage.LateUpdate;
        RunPass(_lateUpdaters, static b => b.LateUpdate(), "LateUpdate");
        mark = FrameProfiler.Lap(profiler, "stage LateUpdate", mark);

        Stage = FrameStage.Render;
        RunSystems("render", static (x, _) => x.OnRender());
        mark = FrameProfiler.Lap(profiler, "stage Render", mark);

        Stage = FrameStage.EndOfFrame;
        Scheduler.RunEndOfFrameStage();

        Stage = FrameStage.Cleanup;
        ApplyDestructions();
        Scenes.ApplyPendingLoad();
        ApplyDestructions();
        FrameProfiler.Lap(profiler, "stage EndOfFrame+Cleanup", mark);
        Stage = FrameStage.Idle;
    }

    /// <summary>
    /// Destroys an object and its children at the end of the frame, or after <paramref name="delay"/>
    /// seconds of scaled time. Destroying an object that is already destroyed or queued does nothing.
    /// </summary>
    public void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
        {
            return;
        }
        if (delay > 0f)
        {
            Scheduler.Invoke(null, "Destroy", () => Destroy(target), delay, 0f);
            return;
        }
        target.DestroyPending = true;
        _destroyObjects.Add(target);
    }

    /// <summary>Removes one component at the end of the frame. A transform cannot be removed alone.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
        {
            return;
        }
        if (target is Transform)
        {
            throw new InvalidOperationException($"the transform of '{target.Name}' cannot be destroyed; destroy the object instead");
        }
        target.DestroyPending = true;
        _destroyComponents.Add(target);
    }

    /// <summary>The first active object named <paramref name="name"/> (or at a slash path of names), in scene order.</summary>
    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name : name[..slash];
        foreach (var scene in LiveScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (slash < 0)
                {
                    var hit = FindInTree(root, name);
                    if (hit is not null)
                    {
                        return hit;
                    }
                }
                else if (root.Name == head && root.ActiveInHierarchy)
                {
                    var t = root.Transform.Find(name[(slash + 1)..]);
                    if (t is not null && t.GameObject.ActiveInHierarchy)
                    {
                        return t.GameObject;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The first active object with <paramref name="tag"/>.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LiveScenes())
        {
            foreach (var root in scene.Roots)
            {
                var hit = FindTagInTree(root, tag);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LiveScenes())
        {
            foreach (var root in scene.Roots)
            {
                var hit = root.GetComponentInChildren<T>(includeInactive);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in LiveScenes())
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInChildren(results, includeInactive);
            }
        }
        return results;
    }

    /// <summary>The platform paused (true) or resumed (false) the application.</summary>
    public void SetApplicationPaused(bool paused) =>
        Broadcast(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false), "OnApplicationPause");

    /// <summary>The application's window gained (true) or lost (false) focus.</summary>
    public void SetApplicationFocus(bool focused) =>
        Broadcast(focused ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false), "OnApplicationFocus");

    /// <summary>Calls a behaviour callback; an exception is logged with where it came from, and the frame goes on.</summary>
    internal void SafeCall(Behaviour behaviour, string what, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{behaviour}.{what}");
        }
    }

    private IEnumerable<Scene> LiveScenes()
    {
        yield return Scenes.ActiveScene;
        yield return Scenes.PersistentScene;
    }

    private static GameObject? FindInTree(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.Transform.Children)
        {
            var hit = FindInTree(child.GameObject, name);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    private static GameObject? FindTagInTree(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Tag == tag)
        {
            return node;
        }
        foreach (var child in node.Transform.Children)
        {
            var hit = FindTagInTree(child.GameObject, tag);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    private void Broadcast(Action<Behaviour> call, string what)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if (b is not null)
            {
                SafeCall(b, what, call);
            }
        }
        Behaviours.Compact();
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (!behaviour.QueuedForStart && !behaviour.Started)
        {
            behaviour.QueuedForStart = true;
            _startQueue.Add(behaviour);
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        // Behaviours that become live during these Start calls wait for the next pass.
        var count = _startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _startQueue[i];
            b.QueuedForStart = false;
            if (b.Started || !b.Live)
            {
                continue;
            }
            b.Started = true;
            SafeCall(b, "Start", static x => x.Start());
        }
        _startQueue.RemoveRange(0, count);
    }

    internal void AddLive(Behaviour behaviour)
    {
        Behaviours.Add(behaviour);
        var callbacks = behaviour.Callbacks;
        if ((callbacks & BehaviourCallbacks.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(behaviour);
        }
        if ((callbacks & BehaviourCallbacks.Update) != 0)
        {
            _updaters.Add(behaviour);
        }
        if ((callbacks & BehaviourCallbacks.LateUpdate) != 0)
        {
            _lateUpdaters.Add(behaviour);
        }
    }

    internal void RemoveLive(Behaviour behaviour)
    {
        Behaviours.Remove(behaviour);
        _fixedUpdaters.Remove(behaviour);
        _updaters.Remove(behaviour);
        _lateUpdaters.Remove(behaviour);
    }

    private void RunPass(BehaviourList list, Action<Behaviour> call, string what)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is { Started: true })
            {
                if (Profiler is { PerBehaviour: true } profiler)
                {
                    var mark = FrameProfiler.Now();
                    SafeCall(b, what, call);
                    profiler.Add(b.GetType(), what, mark);
                }
                else
                {
                    SafeCall(b, what, call);
                }
            }
        }
        list.Compact();
    }

    /// <summary>
    /// Calls every system in order. By index: a system may be added while the systems run (a button
    /// pressed in the input stage makes the advertising services on first use), and joins at once.
    /// </summary>
    private void RunSystems(string what, Action<IEngineSystem, Engine> call)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            SafeSystem(_systems[i], what, call);
        }
    }

    private void SafeSystem(IEngineSystem system, string what, Action<IEngineSystem, Engine> call)
    {
        var mark = Profiler is null ? 0 : FrameProfiler.Now();
        try
        {
            call(system, this);
            Profiler?.Add(system.GetType(), what, mark);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{system.GetType().Name} {what}");
        }
    }

    private void ApplyDestructions()
    {
        // OnDestroy may destroy more; keep going until nothing is queued.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            for (var i = 0; i < _destroyComponents.Count; i++)
            {
                var c = _destroyComponents[i];
                if (!c.IsDestroyed)
                {
                    c.GameObject.DestroyComponentNow(c);
                    c.GameObject.PruneComponents();
                }
            }
            _destroyComponents.Clear();
            for (var i = 0; i < _destroyObjects.Count; i++)
            {
                _destroyObjects[i].DestroyNow();
            }
            _destroyObjects.Clear();
        }
        Behaviours.Compact();
        _fixedUpdaters.Compact();
        _updaters.Compact();
        _lateUpdaters.Compact();
        Scheduler.Sweep();
    }
}
