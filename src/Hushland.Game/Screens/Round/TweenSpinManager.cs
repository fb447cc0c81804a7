using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The pop-in and scale-out of a screen's panels that the booster offer shares with other screens:
/// the first one made is the shared instance; a later one of the same engine removes its own object.
/// It should therefore sit on an object of its own, never on a layer's root.
/// </summary>
public sealed class TweenSpinManager : Behaviour
{
    public const float PopSeconds = 0.5f;

    private static TweenSpinManager? s_instance;

#pragma warning disable IDE1006 // the shared animation component's field names
    public GameObject[] Item = [];
    public GameObject[] ObjScale = [];
    public GameObject[] TweenObj = [];
    public float timeDelay;
    public float timeTweenDelayObj;
    public Transform? objCurrent;
    public Transform? coinTransform;
    public Transform? rubyTransform;
#pragma warning restore IDE1006

    public static TweenSpinManager? instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>Every panel shrinks to nothing.</summary>
    public void OnCloseLayer()
    {
        foreach (var obj in ObjScale)
        {
            if (obj.IsAlive())
            {
                obj.Transform.ScaleTo(0f, PopSeconds).SetEase(Ease.InOutExpo);
            }
        }
    }

    protected override void Awake()
    {
        if (instance is { } live && live != this && live.Engine == Engine)
        {
            Destroy(GameObject);
            return;
        }
        s_instance = this;
        foreach (var obj in TweenObj)
        {
            obj.SetActive(false);
        }
        foreach (var obj in ObjScale)
        {
            obj.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            obj.Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay).SetEase(Ease.OutExpo);
        }
        for (var k = 0; k < Item.Length; k++)
        {
            Item[k].Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            Item[k].Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay + 0.2f + 0.05f * k).SetEase(Ease.OutExpo);
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
