using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// How the wheel screen comes and goes: the wheel pops in with its prizes one after another, the title
/// drops in from above and the buttons and countdown slide out from behind the wheel; closing
/// reverses it.
/// </summary>
public sealed class TweenUISpin : Behaviour
{
    public static readonly Vector3 TitleShown = new(0f, 337f, 0f);
    public static readonly Vector3 TitleHidden = new(0f, 900f, 0f);
    public static readonly Vector3 ButtonsShown = new(624f, -250f, 0f);
    public static readonly Vector3 ButtonsHidden = new(200f, -100f, 0f);
    public static readonly Vector3 CountDownShown = new(-603f, 255f, 0f);
    public static readonly Vector3 CountDownHidden = new(-262f, 100f, 0f);

    public GameObject? SpinTitle;
    public GameObject? SpinBtn;
    public GameObject? SpinAdsBtn;
    public GameObject? TimeCountDown;
    public GameObject[] Item = [];
    public GameObject[] ObjScale = [];

    public void OnShowSpinLayer()
    {
        foreach (var obj in ObjScale)
        {
            var t = Fresh(obj);
            t.LocalScale = new Vector3(0f, 0f, 1f);
            t.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
        }
        for (var k = 0; k < Item.Length; k++)
        {
            var t = Fresh(Item[k]);
            t.LocalScale = new Vector3(0f, 0f, 1f);
            t.ScaleTo(1f, 1f).SetDelay(0.2f + 0.05f * k).SetEase(Ease.OutElastic);
        }
        Move(SpinTitle, TitleShown, 1f, 0f, Ease.OutExpo);
        Move(SpinBtn, ButtonsShown, 0.5f, 0f, Ease.OutExpo);
        Move(SpinAdsBtn, ButtonsShown, 0.5f, 0f, Ease.OutExpo);
        Move(TimeCountDown, CountDownShown, 0.5f, 0f, Ease.OutExpo);
    }

    public void OnCloseSpinLayer()
    {
        foreach (var obj in ObjScale)
        {
            Fresh(obj).ScaleTo(0f, 0.5f).SetEase(Ease.InBack);
        }
        Move(SpinTitle, TitleHidden, 0.5f, 0f, Ease.InBack);
        Move(SpinBtn, ButtonsHidden, 0.5f, 0.5f, Ease.InOutExpo);
        Move(SpinAdsBtn, ButtonsHidden, 0.5f, 0.5f, Ease.InOutExpo);
        Move(TimeCountDown, CountDownHidden, 0.5f, 0.5f, Ease.InOutExpo);
    }

    /// <summary>
    /// The object's transform with its running animations stopped: a screen closed and opened again
    /// quickly must not have last time's closing still pulling at it.
    /// </summary>
    private static Transform Fresh(GameObject obj)
    {
        obj.Transform.KillTweens();
        return obj.Transform;
    }

    private static void Move(GameObject? obj, Vector3 to, float seconds, float delay, Ease ease)
    {
        if (obj is null)
        {
            return;
        }
        Fresh(obj).LocalMoveTo(to, seconds).SetDelay(delay).SetEase(ease);
    }
}
