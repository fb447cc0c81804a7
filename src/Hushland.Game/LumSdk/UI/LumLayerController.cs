using System.Collections;
using Hushland.Game.Audio;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.Notify;

namespace LumSdk.UI;

/// <summary>
/// The screen stack: makes layers by name from templates under <see cref="path"/>, keeps the shown ones
/// in three ordered lists (one per <see cref="LumLayer.Position"/>), gives each new layer a drawing order
/// above the one below it, starts opening and closing animations, caches hidden layers for reuse or
/// destroys them, and owns the one canvas scale all layers share. One live instance per engine.
/// </summary>
/// <remarks>
/// Scene loads: the stack keeps itself across loads, but its layers are objects of the scene that was
/// active when they were made, so a load destroys them with that scene. On the engine's SceneLoaded
/// event the stack drops every destroyed layer from its three lists and its cache (<see cref="OnSceneLoaded"/>),
/// so after a load it holds no layer of the unloaded scene.
/// </remarks>
public partial class LumLayerController : Behaviour
{
    // One engine runs on one thread; tests run engines side by side on several.
    [ThreadStatic]
    private static LumLayerController? s_instance;

    // Settings (the stack reads them and never sets them).
    public Camera? uiCamera;
    public RectTransform? rectMain;
    public GameObject? layerMiniMask;
    public LumLoading? layerLoading;
    public string firstLayer = string.Empty;
    public string path = "UI/Layers";
    public int deepOrder = 5;
    public int deepPlaneDistance = 100;
    public int[] deepOrderStarts = [0, 200, 400];
    public int[] planeDistanceStarts = [1000, 800, 600];
    public List<string> readyLayers = new();
    public List<Template> prefabLayers = new();
    public List<Canvas> uiCanvasScalers = new();

    // Run-time state.
    public OrderedDictionary<string, List<LumLayer>> layerCaches = new();
    public Dictionary<LumLayer.Position, List<LumLayer>> layers = new();
    public float screenRatio = 16f / 9f;
    public float canvasScale = 1f;
    public int screenWidthCache;
    public int screenHeightCache;

    private bool _duplicate;

    /// <summary>The live stack, or null when none exists.</summary>
    public static LumLayerController? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    /// <summary>Replaces the audio manager for the package's button sounds (tests listen here); null plays through the audio manager.</summary>
    public Action<string>? PlaySound { get; set; }

    /// <summary>Plays a sound of the package's buttons ("ButtonClick") through the game's audio manager.</summary>
    public void PlayButtonSound(string name)
    {
        if (PlaySound is not null)
        {
            PlaySound(name);
            return;
        }
        AudioManager.instance?.Play(name);
    }

    /// <summary>The stack's three lists in their walking order.</summary>
    private static readonly LumLayer.Position[] Positions = [LumLayer.Position.Bootom, LumLayer.Position.Middle, LumLayer.Position.Top];

    protected override void Awake()
    {
        var live = Instance;
        if (live is not null && live != this && live.Engine == Engine)
        {
            _duplicate = true;
            Destroy(GameObject);
            return;
        }
        s_instance = this;
        layers = new Dictionary<LumLayer.Position, List<LumLayer>>();
        foreach (var p in Positions)
        {
            layers[p] = new List<LumLayer>();
        }
        layerCaches = new OrderedDictionary<string, List<LumLayer>>(StringComparer.Ordinal);
        var notify = Engine.FindObjectOfType<ILumNotifyCanvas>(includeInactive: true);
        if (notify is not null)
        {
            uiCamera ??= Engine.Rendering.MainCamera;
            notify.SetCamera(uiCamera);
        }
        GameObject.DontDestroyOnLoad();
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        if (_duplicate)
        {
            return;
        }
        CalculatorScale();
        ReloadCanvasScaler();
        foreach (var name in readyLayers)
        {
            if (!Engine.Resources.HasTemplate(path + "/" + name))
            {
                continue;
            }
            var layer = CreateLayer(name, null);
            if (layer is null)
            {
                continue;
            }
            layer.BeforeHideLayer();
            layer.HideLayer();
            layer.GameObject.SetActive(false);
            AddToCache(layer);
        }
        if (!string.IsNullOrEmpty(firstLayer))
        {
            var first = CreateLayer(firstLayer, null);
            if (first is not null)
            {
                ShowLayer(first);
                first.FirstLoadLayer();
            }
        }
        StartCoroutine(WaitCheckScreenSize());
    }

    protected override void OnDestroy()
    {
        if (_duplicate)
        {
            return;
        }
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    /// <summary>Take the layer from the cache or make it, then push it.</summary>
    public LumLayer? ShowLayer(string key) => ShowLayer(CreateLayer(key, null));

    /// <summary>Pushes a created layer on its position's list and starts its opening.</summary>
    public LumLayer? ShowLayer(LumLayer? layer)
    {
        if (layer is null)
        {
            return null;
        }
        var list = layers[layer.position];
        var previous = list.Count > 0 ? list[^1] : null;
        previous?.DisableLayer();
        if (layer.position == LumLayer.Position.Middle)
        {
            layerMiniMask?.SetActive(true);
        }
        layer.SetLayerIndex(list.Count);
        list.Add(layer);
        layer.EnableLayer();
        var motion = LumLayerMotion.Of(layer.layerAnimType);
        if (motion.OpenKey is { } open)
        {
            layer.PlayAnimation(open);
            if (motion.MovesLayerBelow)
            {
                previous?.PlayAnimation(LumLayer.AnimKey.Hide);
            }
        }
        return layer;
    }

    /// <summary>
    /// A cached layer of that name, or a new one from <paramref name="obj"/>, the prefab list or the
    /// template at <see cref="path"/>/name; given its drawing order, not pushed. None when no template exists.
    /// </summary>
    public LumLayer? CreateLayer(string nameLayer, Template? obj)
    {
        LumLayer? layer = null;
        var reused = false;
        if (layerCaches.TryGetValue(nameLayer, out var cached) && cached.Count > 0)
        {
            layer = cached[0];
            cached.RemoveAt(0);
            layer.GameObject.SetActive(true);
            reused = true;
        }
        else
        {
            var template = obj ?? GetPrefabLayer(nameLayer) ?? Engine.Resources.GetTemplate(path + "/" + nameLayer);
            if (template is null)
            {
                LumDebug.LogError(nameLayer + " Layer not found from local");
                Log.Debug($"screen stack: no layer template '{path}/{nameLayer}'");
                return null;
            }
            var made = Engine.Resources.Instantiate(template);
            layer = made.GetComponent<LumLayer>();
            if (layer is null)
            {
                // A template without a layer component cannot be stacked; do not leave its copy behind.
                LumDebug.LogError(nameLayer + " Layer not found from local");
                Log.Debug($"screen stack: template '{template.Path}' has no LumLayer");
                Destroy(made);
                return null;
            }
            layer.InitLayer(nameLayer, screenRatio, canvasScale);
            if (layer.canvas is not null)
            {
                layer.canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
                uiCamera ??= Engine.Rendering.MainCamera;
                layer.canvas.WorldCamera = uiCamera;
            }
        }

        var list = layers[layer.position];
        int order;
        float plane;
        if (list.Count > 0 && list[^1].canvas is { } below)
        {
            order = below.SortingOrder + deepOrder;
            plane = below.PlaneDistance - deepPlaneDistance;
        }
        else
        {
            order = StartValue(deepOrderStarts, layer.position);
            plane = StartValue(planeDistanceStarts, layer.position);
        }
        layer.Transform.SetAsLastSibling();
        layer.GameObject.Name = nameLayer + "_" + (list.Count + 1);
        layer.SetSortOrder(order);
        if (layer.canvas is not null)
        {
            layer.canvas.PlaneDistance = plane;
        }
        if (!reused)
        {
            layer.StartLayer();
        }
        layer.ShowLayer();
        return layer;
    }

    /// <summary>After a scene load: forget every layer that went with the old scene.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        foreach (var p in Positions)
        {
            var list = layers[p];
            list.RemoveAll(static l => !l.IsAlive());
            for (var i = 0; i < list.Count; i++)
            {
                list[i].SetLayerIndex(i);
            }
        }
        foreach (var entry in layerCaches)
        {
            entry.Value.RemoveAll(static l => !l.IsAlive());
        }
        if (layers[LumLayer.Position.Middle].Count == 0)
        {
            layerMiniMask?.SetActive(false);
        }
    }

    private static int StartValue(int[] starts, LumLayer.Position position) =>
        (int)position < starts.Length ? starts[(int)position] : 0;

    private void AddToCache(LumLayer layer)
    {
        if (!layerCaches.TryGetValue(layer.layerKey, out var list))
        {
            list = new List<LumLayer>();
            layerCaches[layer.layerKey] = list;
        }
        // A layer reported done twice must not be cached twice (it would later be shown twice at once).
        if (!list.Contains(layer))
        {
            list.Add(layer);
        }
    }

    /// <summary>
    /// A desktop window can be resized at any time (a phone screen cannot): when the screen's size
    /// changes, every canvas takes the new scale at once instead of waiting for the one late check.
    /// </summary>
    protected override void Update()
    {
        var screen = Engine.UI.ScreenSize;
        if (screen == _lastScreen)
        {
            return;
        }
        var first = _lastScreen == default;
        _lastScreen = screen;
        if (!first)
        {
            ReloadCanvasScaler();
        }
    }

    private System.Numerics.Vector2 _lastScreen;

    private IEnumerator WaitCheckScreenSize()
    {
        yield return new Hushland.Platform.Timing.WaitForSeconds(10f);
        if (rectMain is null)
        {
            yield break;
        }
        var (w, h) = MeasureMain();
        if (w != screenWidthCache || h != screenHeightCache)
        {
            CalculatorScale();
            ReloadCanvasScaler();
        }
    }
}
