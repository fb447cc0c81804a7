/*
 * Gives the player a limited time to come back after dying. A linear tween owned by the dialog
 * drives both the label and the deadline: its completion calls GiveUp, as does the close button. A
 * watched video stops that tween, pays and saves one ruby, and revives the player through the game
 * manager.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// After a death: a revive for a watched video, offered for seven seconds and after every death of
/// the round; giving up (or letting the time run out) ends the round on the death screen.
/// </summary>
public sealed class UIReviveDialog : LumLayer
{
    public const string LayerName = "UIReviveDialog";
    public const float OfferSeconds = 7f;

#pragma warning disable IDE1006 // the dialog's field name
    public Label? textCountDown;
#pragma warning restore IDE1006

    public override void ShowLayer()
    {
        base.ShowLayer();
        // A tween left from an earlier showing would reach its own end and give up too soon, so it
        // is killed before a new one starts.
        StopCountdown();
        Engine.Tweens.Value(this, OfferSeconds, 0f, OfferSeconds, ShowSeconds).SetEase(Ease.Linear).OnComplete(GiveUp);
    }

    public void OnClickVideo()
    {
        Play("ButtonClick");
        Play("UnlockAchievement");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardRevive, OnVideoWatched);
    }

    public void OnClickClose()
    {
        Play("ButtonClick");
        GiveUp();
    }

    private void OnVideoWatched()
    {
        Play(Random.Range(0, 2) == 0 ? "gru1" : "gru2");
        // The countdown has to end before the revive, or its completion would call GiveUp and lose
        // the round just resumed.
        StopCountdown();
        if (UserData.Instance is { } user)
        {
            user.GameData.AddRuby(1);
            user.SaveLocalData();
        }
        Events.Post(this, GameEvents.UpdateRuby);
        GameManager.Instance?.Revive();
        Close();
    }

    private void GiveUp()
    {
        StopCountdown();
        var gm = GameManager.Instance;
        gm?.TurnLose();
        gm?.CloseGame();
        UIYouDiedDialog.Open(gm);
        Close();
    }

    private void StopCountdown() => Engine.Tweens.Kill(this);

    private void ShowSeconds(float value)
    {
        if (textCountDown is not null)
        {
            // The cast drops the fraction: 6.9 shows 6, and the last second shows 0.
            textCountDown.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
