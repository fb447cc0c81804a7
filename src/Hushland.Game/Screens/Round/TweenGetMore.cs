using System.Numerics;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// Pop-in of a popup's panels and items one after another (each time the popup is shown), their
/// scale-out, and the bursts of coins and rubies into the balance. The shared instance is the one
/// shown last, so a purchase's burst plays on the popup on screen, not on one put away.
/// </summary>
public sealed class TweenGetMore : Behaviour, ICurrencyBurst
{
    public const float PopSeconds = 0.5f;

    private static TweenGetMore? s_instance;

#pragma warning disable IDE1006 // the shared animation component's field names
    public GameObject[] Item = [];
    public GameObject[] ObjScale = [];
    public float timeDelay;
    public float timeTweenDelayObj;
    public GameObject[] TweenObj = [];
    public Transform? objCurrent;
    public Transform? coinTransform;
    public Transform? rubyTransform;
#pragma warning restore IDE1006

    private bool _started;

    public static TweenGetMore? instance => s_instance.IsAlive() ? s_instance : null;

    public void OnShowLayer()
    {
        foreach (var obj in ObjScale)
        {
            // A popup shown again while its scale-out still runs starts from nothing all the same.
            obj.Transform.KillTweens();
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            obj.Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay).SetEase(Ease.OutExpo);
        }
    }

    public void OnShowItem()
    {
        for (var i = 0; i < Item.Length; i++)
        {
            Item[i].Transform.KillTweens();
            Item[i].Transform.LocalScale = new Vector3(0f, 0f, 1f);
            Item[i].Transform.ScaleTo(1f, PopSeconds).SetDelay(timeDelay + 0.2f + 0.05f * i).SetEase(Ease.OutExpo);
        }
    }

    public void OnCloseLayer()
    {
        foreach (var obj in ObjScale)
        {
            obj.Transform.ScaleTo(0f, PopSeconds).SetEase(Ease.InOutExpo);
        }
    }

    /// <summary>Every icon is a coin flying to the coin balance.</summary>
    public void OnTweenCoin() => Burst(_ => false);

    /// <summary>Every icon is a ruby flying to the ruby balance.</summary>
    public void OnTweenRuby() => Burst(_ => true);

    /// <summary>One ruby (the first icon), the rest coins.</summary>
    public void OnTweenObj() => Burst(i => i == 0);

    public void CollectCoin() => RoundAudio.Play(Engine, "CollectCoin");

    public void CollectRuby() => RoundAudio.Play(Engine, "CollectRuby");

    protected override void OnEnable()
    {
        s_instance = this;
        if (_started)
        {
            PopIn();
        }
    }

    protected override void OnDisable()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    protected override void Start()
    {
        _started = true;
        PopIn();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private void PopIn()
    {
        foreach (var obj in TweenObj)
        {
            obj.SetActive(false);
        }
        OnShowLayer();
        OnShowItem();
    }

    private void Burst(Func<int, bool> isRuby)
    {
        RoundAudio.Play(Engine, "SuccessReward");
        var from = objCurrent?.Position ?? Vector3.Zero;
        var d = timeTweenDelayObj;
        for (var i = 0; i < TweenObj.Length; i++)
        {
            var ruby = isRuby(i);
            var target = (ruby ? rubyTransform : coinTransform)?.Position ?? from;
            // One after another; in the mixed burst the ruby is the first and leaves at once.
            var stagger = 0.1f * i;
            var icon = TweenObj[i];
            // Taken in by the counter: a popup that stays open keeps no icons lying on it.
            RewardFlight.Fly(icon, ruby, from, target, burstDelay: d, d + 0.5f + stagger, new RewardFlight.Shrink(0.6f, d + 1.5f + stagger), () => icon.SetActive(false));
        }
    }
}
