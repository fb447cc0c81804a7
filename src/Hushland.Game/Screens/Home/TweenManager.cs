using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Pops the tiles of a paged list in, one after another within each page, when it starts and each
/// time "LoadItems" is posted (a page came into view); opens and closes its panels. The first one is
/// the shared instance.
/// </summary>
public sealed class TweenManager : Behaviour
{
    public const float ItemSeconds = 0.4f;
    public const float ShowSeconds = 0.2f;
    public const float CloseSeconds = 0.5f;

    private static TweenManager? s_instance;

#pragma warning disable IDE1006 // the animation component's field names
    public GameObject[] ItemPage1 = [];
    public GameObject[] ItemPage2 = [];
    public GameObject[] ItemPage3 = [];
    public GameObject[] ItemBoxPage1 = [];
    public GameObject[] ObjScale = [];
#pragma warning restore IDE1006

    public static TweenManager? instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>Every tile scales up from nothing, the i-th of its page 0.05 + 0.02 × i seconds from now.</summary>
    public void LoadItems()
    {
        foreach (var page in new[] { ItemPage1, ItemPage2, ItemPage3, ItemBoxPage1 })
        {
            for (var i = 0; i < page.Length; i++)
            {
                var t = page[i].Transform;
                t.KillTweens();
                t.LocalScale = new Vector3(0f, 0f, 1f);
                t.ScaleTo(1f, ItemSeconds).SetDelay(0.05f + 0.02f * i).SetEase(Ease.OutExpo);
            }
        }
    }

    public void OnShowLayer()
    {
        foreach (var obj in ObjScale)
        {
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            obj.Transform.ScaleTo(1f, ShowSeconds).SetEase(Ease.OutExpo);
        }
    }

    public void OnCloseLayer()
    {
        foreach (var obj in ObjScale)
        {
            obj.Transform.ScaleTo(0f, CloseSeconds).SetEase(Ease.InOutExpo);
        }
    }

    protected override void Start()
    {
        if (instance is null || instance.Engine != Engine)
        {
            s_instance = this;
        }
        else if (instance != this)
        {
            Destroy(this);
        }
        Events.AddObserver(this, GameEvents.LoadItems, LoadItems);
        LoadItems();
    }

    protected override void OnDestroy()
    {
        Events.RemoveObserver(this);
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
