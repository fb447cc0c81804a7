/*
 * Offers a way on when the round's clock has run out, and leaves by one of two paths. A watched
 * video adds one ruby, saves and announces it, tells the game manager to recover the round and
 * shrinks the panel away. Refusing opens the death screen marked as timed out, then reports the
 * loss and closes the game.
 */
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>Shown when the round's time runs out: fifteen more seconds for a watched video, or give up.</summary>
public sealed class UIPopupMoreBoosterItem : LumLayer, ITimeoutPopup
{
    public const string LayerName = "UIPopupMoreBoosterItem";

#pragma warning disable IDE1006 // the popup's field name
    public GameObject? panelScale;
#pragma warning restore IDE1006

    public override void ShowLayer()
    {
        base.ShowLayer();
        Play("Lose");
        if (panelScale is not null)
        {
            // A closing shrink from an earlier showing may still be running, so it is killed
            // before the panel grows again from zero.
            panelScale.Transform.KillTweens();
            panelScale.Transform.LocalScale = Vector3.Zero;
            panelScale.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutExpo);
        }
    }

    public void Init()
    {
    }

    public void OnClickVideo()
    {
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardTimeTopUp, OnVideoWatched);
    }

    public void OnClickClose()
    {
        var gm = GameManager.Instance;
        // Open takes the mission lists from gm during this call; with a null gm it uses empty
        // lists, and the round calls below are skipped.
        UIYouDiedDialog.Open(gm, timedOut: true);
        gm?.TurnLose();
        gm?.CloseGame();
        Close();
    }

    public void GetItemBtnClick()
    {
        Play("ButtonClick");
        Close();
    }

    private void OnVideoWatched()
    {
        Play("UnlockAchievement3");
        Play("CollectRuby");
        Play(Random.Range(0, 2) == 0 ? "gru1" : "gru2");
        if (UserData.Instance is { } user)
        {
            user.GameData.AddRuby(1);
            user.SaveLocalData();
        }
        Events.Post(this, GameEvents.UpdateRuby);
        GameManager.Instance?.Recover();
        panelScale?.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.OutExpo);
        // The delay equals the shrink's 0.5 s, so the panel is down to nothing before the layer
        // closes.
        Invoke(nameof(Close), Close, 0.5f);
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
