using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using LumSdk;

namespace Hushland.Game.Round;

/// <summary>
/// Spawns effects and templates by name, each at the top of the scene with no parent. Effects come
/// from a pool per effect, since the same few play over and over in a round (a punch a second through
/// a kill, confetti at every delivery): a played effect goes back to its pool and the next spawn of
/// its name plays it again, so a round does not build and throw away the same trees. Other templates
/// are fresh copies. A name that is not registered logs an error and spawns nothing.
/// </summary>
public sealed class ContainAssistant : Behaviour
{
    private static ContainAssistant? s_instance;

#pragma warning disable IDE1006
    public Template[] items = [];
    public Template[] effects = [];
    public Template? blueBoss;
    public Dictionary<string, Template> content = new(StringComparer.Ordinal);
    public GameObject? zObj;
#pragma warning restore IDE1006

    private readonly Dictionary<string, LumObjectPoolManager> _pools = new(StringComparer.Ordinal);

    public static ContainAssistant? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Awake()
    {
        s_instance = this;
        content = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var t in items.Concat(effects).Concat(blueBoss is null ? [] : [blueBoss]))
        {
            if (!content.TryAdd(t.Name, t))
            {
                Log.Error($"ContainAssistant: '{t.Name}' is registered twice; the first one is kept");
            }
        }
        // The pools sit on a switched-off shelf: a copy is made there only when every copy is out, and
        // wakes only once it is placed, so it plays (and draws its random numbers) exactly once per
        // spawn, as a fresh copy did; a seeded round plays out the same with or without the pools.
        // Each pool's first copy is made now, as the level loads, so that the first delivery or
        // catch of a round does not build its effect in the middle of play.
        var shelf = new GameObject("EffectPools", Transform);
        shelf.SetActive(false);
        foreach (var t in effects)
        {
            if (content[t.Name] == t && !_pools.ContainsKey(t.Name))
            {
                var pool = new GameObject("Pool " + t.Name, shelf.Transform).AddComponent<LumObjectPoolManager>();
                pool.prefab = t;
                pool.CreateObject();
                _pools[t.Name] = pool;
            }
        }
    }

    /// <summary>The pool of the effect named <paramref name="key"/>, or null when it is not an effect.</summary>
    public LumObjectPoolManager? PoolOf(string key) => _pools.GetValueOrDefault(key);

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    public GameObject? GetItem(string key) => Spawn(key, null, null);

    public GameObject? GetItem(string key, Vector3 position)
    {
        zObj = Spawn(key, position, null);
        return zObj;
    }

    /// <summary>Spawns at a position and rotation (degrees about the view axis); the copy is named after its key.</summary>
    public GameObject? GetItem(string key, Vector3 position, float rotation)
    {
        var o = Spawn(key, position, rotation);
        if (o is not null)
        {
            o.Name = key;
        }
        return o;
    }

    public T? GetItem<T>(string key) where T : class => GetItem(key)?.GetComponent<T>();

    public T? GetItem<T>(string key, Vector3 position) where T : class => GetItem(key, position)?.GetComponent<T>();

    /// <summary>The blood that follows a kill: three punches a second apart, then the splats turned to the victim.</summary>
    public IEnumerator play_effect(Transform tr, Vector3 pos)
    {
        for (var i = 0; i < 3; i++)
        {
            GetItem("BloodPunch", pos, 0f);
            yield return new WaitForSeconds(1f);
        }
        GetItem("Blood 1", pos, SplatAngle(tr));
        yield return new WaitForSeconds(1f);
        GetItem("Blood 2", pos, SplatAngle(tr));
        yield return new WaitForSeconds(1f);
        GetItem("BloodDead", pos, SplatAngle(tr));
    }

    public void PlayEffectDeath(Transform tr, Vector3 pos) => StartCoroutine(play_effect(tr, pos));

    private float SplatAngle(Transform victim)
    {
        var angle = victim.IsDestroyed ? 0f : ((victim.Rotation % 360f) + 360f) % 360f;
        return angle + Random.Range(-15, 15) + 180f;
    }

    private GameObject? Spawn(string key, Vector3? position, float? rotation)
    {
        if (!content.TryGetValue(key, out var template))
        {
            Log.Error($"ContainAssistant: nothing is registered under '{key}'");
            return null;
        }
        if (_pools.TryGetValue(key, out var pool) && pool.IsAlive())
        {
            return FromPool(pool, position ?? Vector3.Zero, rotation ?? 0f);
        }
        return position is { } p
            ? Engine.Resources.Instantiate(template, p, rotation ?? 0f)
            : Engine.Resources.Instantiate(template);
    }

    /// <summary>A pooled effect, placed while switched off so that it starts playing where it is shown.</summary>
    private static GameObject? FromPool(LumObjectPoolManager pool, Vector3 position, float rotation)
    {
        var o = pool.BorrowObject();
        if (o is null)
        {
            return null;
        }
        o.SetActive(false);
        o.Transform.SetParent(null, worldPositionStays: false);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.SetActive(true);
        return o;
    }
}
