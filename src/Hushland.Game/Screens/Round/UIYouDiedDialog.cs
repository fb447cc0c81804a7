using System.Collections;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The end of a lost round: the jump-scare of the monster that caught the player, or the time-out's
/// own ending when the clock ran out, then the mission summary with a retry and a way home.
/// </summary>
public sealed class UIYouDiedDialog : LumLayer
{
    public const string LayerName = "UIYouDiedDialog";
    public const float ScareSeconds = 3f;

#pragma warning disable IDE1006 // the death screen's field names
    public UIItemDie[] uiItemDies = [];
    public GameObject? uiDialog;

    /// <summary>Its children are named after the monster kinds.</summary>
    public GameObject? uiJumScare;

    /// <summary>The time-out's ending, shown instead of a face when the clock ran out.</summary>
    public GameObject? uiTimeUp;

    public RectTransform? panel;
    public Image? causePicture;
    public Label? causeText;
    public Label? causeSubtitle;
#pragma warning restore IDE1006

    /// <summary>True when this loss came from the clock running out, not from a monster.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>
    /// Shows the death screen and starts its ending with the round's progress and the level's missions:
    /// <paramref name="timedOut"/> says the clock ran out (a monster that caught the player earlier
    /// in the round, before a revive, did not end it).
    /// </summary>
    public static UIYouDiedDialog? Open(GameManager? gm, bool timedOut = false)
    {
        if (LumLayerController.Instance?.ShowLayer(LayerName) is not UIYouDiedDialog died)
        {
            return null;
        }
        var status = gm?.StatusMissions ?? new List<ItemObject>();
        var total = gm?.levelData.Items ?? new List<ItemObject>();
        died.TimedOut = timedOut;
        died.StartCoroutine(nameof(ShowJumScare), died.ShowJumScare(status, total));
        return died;
    }

    public void Init(List<ItemObject> StatusMissions, List<ItemObject> TotalMissions) =>
        StartCoroutine(nameof(ShowJumScare), ShowJumScare(StatusMissions, TotalMissions));

    public IEnumerator ShowJumScare(List<ItemObject> StatusMissions, List<ItemObject> TotalMissions)
    {
        uiDialog?.SetActive(false);
        var scare = uiJumScare?.Transform;
        for (var i = 0; i < (scare?.ChildCount ?? 0); i++)
        {
            scare!.GetChild(i).GameObject.SetActive(false);
        }
        // A scare belongs to a catch: a round lost on time (even after an earlier catch and a revive),
        // or with no catcher known, ends on the clock instead of a face.
        var killer = TimedOut ? string.Empty : StaticData.ENEMY_STRING;
        StaticData.ENEMY_STRING = string.Empty;
        var face = string.IsNullOrEmpty(killer) ? null : scare?.Find(killer);
        if (face is not null)
        {
            uiJumScare!.SetActive(true);
            face.GameObject.SetActive(true);
            Play(killer);
            Lunge(face);
        }
        else
        {
            uiJumScare?.SetActive(false);
            uiTimeUp?.SetActive(true);
            if (uiTimeUp?.Transform.Find("Clock") is { } clock)
            {
                Lunge(clock);
            }
        }
        ShowCause(face is null ? null : killer);
        yield return new WaitForSeconds(ScareSeconds);
        uiJumScare?.SetActive(false);
        uiTimeUp?.SetActive(false);
        uiDialog?.SetActive(true);
        for (var i = 0; i < uiItemDies.Length; i++)
        {
            var shown = i < StatusMissions.Count && i < TotalMissions.Count;
            uiItemDies[i].GameObject.SetActive(shown);
            if (shown)
            {
                uiItemDies[i].InitData(StatusMissions[i], TotalMissions[i]);
            }
        }
        DeathLayout.ArrangeRows(uiItemDies, Math.Min(StatusMissions.Count, TotalMissions.Count), panel);
        UserData.Instance?.UpdateLevelDie(StaticData.LEVEL);
    }

    public void OnClickContinue()
    {
        Play("ButtonClick");
        SceneSwitch.Load(Engine, "Level_" + StaticData.LEVEL);
        Close();
    }

    public void OnClickClose()
    {
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowInterstitial(ads.Settings.interstitialLeaveDeath, 2f);
        SceneSwitch.Load(Engine, LoadScene.HomeScene);
        Close();
    }

    protected override void OnEnable()
    {
        var ads = AdServices.Of(Engine);
        ads.ShowInterstitial(ads.Settings.interstitialDeath, 2f);
    }

    /// <summary>The card's first line: the monster that caught the player, or the clock.</summary>
    private void ShowCause(string? killer)
    {
        if (causePicture is not null)
        {
            causePicture.Sprite = Engine.Resources.LoadSprite(killer is null ? "UI/clock" : "Monsters/" + killer + "/idle");
        }
        if (causeText is not null)
        {
            causeText.SetText(LocalText.Pattern("<b>{0}</b>", killer is null ? DeathLayout.TimeUpText : DeathLayout.CaughtText));
        }
        if (causeSubtitle is not null)
        {
            causeSubtitle.SetText(killer is null ? DeathLayout.TimeUpSubtitle : DeathLayout.CaughtSubtitle);
        }
    }

    /// <summary>The face leaps at the player and shakes.</summary>
    private static void Lunge(Transform face)
    {
        face.KillTweens();
        face.LocalScale = new System.Numerics.Vector3(0.35f, 0.35f, 1f);
        face.LocalRotation = 0f;
        face.ScaleTo(new System.Numerics.Vector3(1.15f, 1.15f, 1f), 0.28f).SetEase(Ease.OutBack);
        face.Engine.Tweens.Start(face, 2.2f, static () => { }, e => face.LocalRotation = MathF.Sin(e * 60f) * 4f * (1f - e))
            .SetDelay(0.28f).SetEase(Ease.Linear);
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
