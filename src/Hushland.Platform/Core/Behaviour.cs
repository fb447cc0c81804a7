using System.Collections;
using System.Runtime.CompilerServices;
using Hushland.Platform.Events;
using Hushland.Platform.Physics;
using Hushland.Platform.Timing;

namespace Hushland.Platform.Core;

/// <summary>
/// A scripted component. The engine calls, in this order over its life: <see cref="Awake"/> when its
/// object is first active, <see cref="OnEnable"/> whenever it becomes active and enabled,
/// <see cref="Start"/> once before its first fixed step or frame update, then every frame
/// <see cref="FixedUpdate"/> (per physics step), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it stops being active and enabled, <see cref="OnDestroy"/> when it goes.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Registered with the engine's update lists (active and enabled).</summary>
    internal bool Live { get; private set; }

    /// <summary>This behaviour's place in each of the engine's run lists, -1 where it is not in one.</summary>
    internal int[] RunIndex { get; } = [-1, -1, -1, -1];

    /// <summary>Which frame and contact callbacks this behaviour's type overrides.</summary>
    internal BehaviourCallbacks Callbacks { get; }

    protected Behaviour() => Callbacks = BehaviourCallbackTable.Of(GetType());

    internal bool QueuedForStart { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsDestroyed)
            {
                RefreshLife();
            }
        }
    }

    public bool IsActiveAndEnabled => Live;

    public EngineTime Time => Engine.Time;

    public GameRandom Random => Engine.Random;

    public NotificationCenter Events => Engine.Events;

    public EngineLog Log => Engine.Log;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true) or resumed (false) by the platform.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application's window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    // ---- timed routines -------------------------------------------------------------------------

    /// <summary>
    /// Starts a timed routine named after the call expression: <c>StartCoroutine(SessionGame())</c> is
    /// the routine "SessionGame", which <c>StopCoroutine("SessionGame")</c> stops. The routine runs up
    /// to its first yield at once.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine, [CallerArgumentExpression(nameof(routine))] string expression = "") =>
        Engine.Scheduler.Start(this, Scheduler.NameFromExpression(expression), routine);

    /// <summary>Starts a timed routine under an explicit name.</summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => Engine.Scheduler.Start(this, name, routine);

    /// <summary>Stops every running routine of this behaviour with that name; false when none was running.</summary>
    public bool StopCoroutine(string name) => Engine.Scheduler.Stop(this, name);

    public void StopCoroutine(Coroutine? routine) => Engine.Scheduler.Stop(routine);

    public void StopAllCoroutines() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time, named after the expression.</summary>
    public void Invoke(Action action, float delay, [CallerArgumentExpression(nameof(action))] string expression = "") =>
        Engine.Scheduler.Invoke(this, Scheduler.NameFromExpression(expression), action, delay, 0f);

    public void Invoke(string name, Action action, float delay) => Engine.Scheduler.Invoke(this, name, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate, [CallerArgumentExpression(nameof(action))] string expression = "") =>
        Engine.Scheduler.Invoke(this, Scheduler.NameFromExpression(expression), action, delay, rate);

    public void InvokeRepeating(string name, Action action, float delay, float rate) =>
        Engine.Scheduler.Invoke(this, name, action, delay, rate);

    public void CancelInvoke(string name) => Engine.Scheduler.CancelInvoke(this, name);

    public void CancelInvoke() => Engine.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string name) => Engine.Scheduler.IsInvoking(this, name);

    public bool IsInvoking() => Engine.Scheduler.IsInvoking(this, null);

    // ---- objects --------------------------------------------------------------------------------

    /// <summary>Makes a fresh copy of the template registered under <paramref name="path"/>.</summary>
    public GameObject Instantiate(string path, Transform? parent = null) => Engine.Resources.Instantiate(path, parent);

    public GameObject Instantiate(Template template, Transform? parent = null) => Engine.Resources.Instantiate(template, parent);

    /// <summary>Destroys an object at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(GameObject? target, float delay = 0f) => Engine.Destroy(target, delay);

    public void Destroy(Component? target) => Engine.Destroy(target);

    // ---- engine side ----------------------------------------------------------------------------

    internal override void OnHierarchyActiveChanged(bool active)
    {
        RefreshLife();
        if (!active)
        {
            Engine.Scheduler.StopAll(this);
        }
    }

    /// <summary>Brings the registration in line with "active in hierarchy and enabled".</summary>
    private void RefreshLife()
    {
        var engine = Engine;
        if (GameObject.ActiveInHierarchy && !Awoken)
        {
            Awoken = true;
            engine.SafeCall(this, "Awake", static b => b.Awake());
        }
        var shouldLive = _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;
        if (shouldLive && !Live)
        {
            Live = true;
            engine.AddLive(this);
            engine.SafeCall(this, "OnEnable", static b => b.OnEnable());
            if (!Started && Live)
            {
                engine.QueueStart(this);
            }
        }
        else if (!shouldLive && Live)
        {
            Live = false;
            engine.RemoveLive(this);
            engine.SafeCall(this, "OnDisable", static b => b.OnDisable());
        }
    }

    internal void DestroyCallbacks()
    {
        var engine = Engine;
        if (Live)
        {
            Live = false;
            engine.RemoveLive(this);
            engine.SafeCall(this, "OnDisable", static b => b.OnDisable());
        }
        engine.Scheduler.StopAll(this);
        engine.Scheduler.CancelInvoke(this, null);
        if (Awoken)
        {
            engine.SafeCall(this, "OnDestroy", static b => b.OnDestroy());
        }
    }
}
