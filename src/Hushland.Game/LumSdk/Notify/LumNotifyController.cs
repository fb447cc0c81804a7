using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace LumSdk.Notify;

/// <summary>
/// The notification banners: a canvas of their own above every layer, kept across scene loads, with a
/// few reusable banners (<see cref="LumNotifyItem"/>) made as they are needed. While a banner is
/// showing, every new text joins its queue; a finished banner is reused. The screen stack gives the
/// canvas its camera and its scale. One controller per engine.
/// </summary>
public sealed partial class LumNotifyController : Behaviour, ILumNotifyCanvas
{
    // One engine runs on one thread; tests run engines side by side on several.
    [ThreadStatic]
    private static LumNotifyController? s_instance;

    /// <summary>What a text is about; carried with it, not shown differently.</summary>
    public enum TypeNotify
    {
        Normal = 0,
        Error = 1,
        Success = 2,
        Other = 3,
    }

#pragma warning disable IDE1006 // the package's field names
    public Canvas? canvas;
    public Template? gNoti;
    public RectTransform? content;
    public RectTransform? rectMain;
    public List<LumNotifyItem>? notis;
    public GameObject? goTextRun;
    public LumTextRun? lumTextRun;
#pragma warning restore IDE1006

    private bool _duplicate;

    /// <summary>The registered controller; when none is, the first one found in the scene is taken and kept.</summary>
    public static LumNotifyController? Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false })
            {
                return s_instance;
            }
            s_instance = null;
            return null;
        }
    }

    /// <summary>The controller of <paramref name="engine"/>: the registered one, or the first found there.</summary>
    public static LumNotifyController? Of(Engine engine)
    {
        if (Instance is { } live && live.Engine == engine)
        {
            return live;
        }
        var found = engine.FindObjectOfType<LumNotifyController>(includeInactive: true);
        if (found is not null && !found._duplicate)
        {
            s_instance = found;
        }
        return found;
    }

    /// <summary>Shows <paramref name="text"/> on a banner; an empty text is ignored.</summary>
    public void AddNotify(string? text, TypeNotify type = TypeNotify.Normal)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        Notify()?.Show(new NotifyItemData { type = type, content = text });
    }

    /// <summary>Shows <paramref name="text"/> on a banner in the language in use (a banner is up for seconds: it keeps the words it came with).</summary>
    public void AddNotifyText(LocalText text, TypeNotify type = TypeNotify.Normal) => AddNotify(GameTexts.Of(Engine).Resolve(text), type);

    /// <summary>The banner to use: the one showing, else an idle one, else a new one.</summary>
    public LumNotifyItem? Notify()
    {
        if (notis is null)
        {
            notis = new List<LumNotifyItem>();
            return CreateNoti();
        }
        notis.RemoveAll(static n => !n.IsAlive());
        foreach (var n in notis)
        {
            if (n.GameObject.ActiveSelf && n.isActive)
            {
                return n;
            }
        }
        foreach (var n in notis)
        {
            if (!n.GameObject.ActiveSelf)
            {
                return n;
            }
        }
        return CreateNoti();
    }

    /// <summary>A new banner from <see cref="gNoti"/> under <see cref="content"/>, idle.</summary>
    public LumNotifyItem? CreateNoti()
    {
        if (gNoti is null || content is null)
        {
            return null;
        }
        var made = Engine.Resources.Instantiate(gNoti, content.Transform);
        made.Transform.LocalScale = Vector3.One;
        made.SetActive(false);
        var item = made.GetComponent<LumNotifyItem>();
        if (item is null)
        {
            Log.Warning($"notifications: the banner template '{gNoti.Path}' has no LumNotifyItem");
            Destroy(made);
            return null;
        }
        item.Init();
        (notis ??= new List<LumNotifyItem>()).Add(item);
        return item;
    }

    public void SetCamera(Camera? cam)
    {
        if (canvas is not null)
        {
            canvas.WorldCamera = cam;
        }
    }

    public void ReloadCanvasScale(float screenRatio, float screenScale)
    {
        if (canvas is not null)
        {
            canvas.ScaleFactor = screenScale;
        }
    }

    /// <summary>The size of the canvas's main rectangle, or zero without one.</summary>
    public Vector2 GetRectSize() => rectMain?.Size ?? Vector2.Zero;

    /// <summary>Shows the running-text strip with <paramref name="msg"/>, when there is one.</summary>
    public void ShowNotifyRun(string msg)
    {
        if (goTextRun is null)
        {
            return;
        }
        goTextRun.SetActive(true);
        lumTextRun?.Init(msg);
    }

    /// <summary>Stops the running text where it is and hides the strip.</summary>
    public void HideNotifyRun()
    {
        if (goTextRun is null)
        {
            return;
        }
        lumTextRun?.StopMove(false);
        goTextRun.SetActive(false);
    }

    protected override void Awake()
    {
        if (Instance is { } live && live != this && live.Engine == Engine)
        {
            _duplicate = true;
            Destroy(GameObject);
            return;
        }
        s_instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (!_duplicate && s_instance == this)
        {
            s_instance = null;
        }
    }
}
