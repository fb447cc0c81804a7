using System.Collections;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Timing;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>The fortune wheel's screen: opening lays the wheel out for the cooldown and animates it in; close waits for the wheel to stop.</summary>
public sealed class UISpin : LumLayer
{
    public const string LayerName = "UISpin";
    public const float CloseSeconds = 0.5f;

#pragma warning disable IDE1006 // the screen's field names
    public FortuneWheelManager? fortuneWheel;
    public TweenUISpin? tweenUISpin;
#pragma warning restore IDE1006

    private bool _closing;

    public override void ShowLayer()
    {
        base.ShowLayer();
        _closing = false;
        fortuneWheel?.LoadData();
        tweenUISpin?.OnShowSpinLayer();
    }

    /// <summary>The close button: ignored while the wheel turns.</summary>
    public void CloseSpinUI()
    {
        RoundAudio.Play(Engine, "ButtonClick");
        if (_closing || fortuneWheel is { IsTurning: true })
        {
            return;
        }
        _closing = true;
        // Nothing on a screen on its way out takes a click (a spin started now would turn unseen).
        SetGraphicRaycaster(false);
        tweenUISpin?.OnCloseSpinLayer();
        StartCoroutine(nameof(CloseSpin), CloseSpin());
    }

    private IEnumerator CloseSpin()
    {
        yield return new WaitForSeconds(CloseSeconds);
        Close();
    }
}
