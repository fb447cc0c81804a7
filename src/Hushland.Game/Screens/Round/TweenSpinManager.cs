using System.Numerics;
using Hushland.Game.Screens.Wheel;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The pop-in and scale-out of a popup's panels, shared by the screens that use it (the booster offer,
/// the wheel's prize popup), and the fly-out of a wheel prize's coins or rubies into the balance.
/// The shared instance is the one in use: a later one of the same engine removes its own object
/// while the instance is on screen, and takes over from one whose screen is put away. It should
/// therefore sit on an object of its own, never on a layer's root.
/// </summary>
public sealed class TweenSpinManager : Behaviour
{
    public const float PopSeconds = 0.5f;

    /// <summary>Icons of a fly-out shrink to this while they fly.</summary>
    public const float FlightScale = 0.65f;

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

    /// <summary>
    /// The wheel prize's coins or rubies burst out of <see cref="objCurrent"/> and fly to their counter;
    /// a skin has nothing to fly.
    /// </summary>
    public void OnTweenObj()
    {
        var wheel = FortuneWheelManager.instance;
        if (wheel is null || !(wheel.isCoin || wheel.isRuby))
        {
            return;
        }
        RoundAudio.Play(Engine, "SuccessReward");
        var ruby = wheel.isRuby;
        var from = objCurrent?.Position ?? Vector3.Zero;
        var target = (ruby ? rubyTransform : coinTransform)?.Position ?? from;
        for (var i = 0; i < TweenObj.Length; i++)
        {
            var stagger = 0.1f * i;
            RewardFlight.Fly(TweenObj[i], ruby, from, target, timeTweenDelayObj, timeTweenDelayObj + 0.5f + stagger, new RewardFlight.Shrink(FlightScale, 2f + stagger))
                .OnComplete(CheckTweenObj);
        }
    }

    /// <summary>The fly-out is over: every icon is put away.</summary>
    public void CheckTweenObj()
    {
        foreach (var obj in TweenObj)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(false);
            }
        }
    }

    protected override void Awake()
    {
        if (instance is { } live && live != this && live.Engine == Engine && live.GameObject.ActiveInHierarchy)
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
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            obj.Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay).SetEase(Ease.OutExpo);
        }
        for (var k = 0; k < Item.Length; k++)
        {
            Item[k].Transform.LocalScale = new Vector3(0f, 0f, 1f);
            Item[k].Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay + 0.2f + 0.05f * k).SetEase(Ease.OutExpo);
        }
    }

    /// <summary>A screen shown again takes the shared instance back from one that was put away meanwhile.</summary>
    protected override void OnEnable()
    {
        if (instance is not { } live || (live != this && !live.GameObject.ActiveInHierarchy))
        {
            s_instance = this;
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
