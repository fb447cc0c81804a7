using System.Collections;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The end of a lost round: the jump-scare of the monster that ended it, then the mission summary
/// with a retry and a way home.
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
#pragma warning restore IDE1006

    /// <summary>Shows the death screen and starts its jump-scare with the round's progress and the level's missions.</summary>
    public static UIYouDiedDialog? Open(GameManager? gm)
    {
        if (LumLayerController.Instance?.ShowLayer(LayerName) is not UIYouDiedDialog died)
        {
            return null;
        }
        var status = gm?.StatusMissions ?? new List<ItemObject>();
        var total = gm?.levelData.Items ?? new List<ItemObject>();
        died.StartCoroutine(nameof(ShowJumScare), died.ShowJumScare(status, total));
        return died;
    }

    public void Init(List<ItemObject> StatusMissions, List<ItemObject> TotalMissions) =>
        StartCoroutine(nameof(ShowJumScare), ShowJumScare(StatusMissions, TotalMissions));

    public IEnumerator ShowJumScare(List<ItemObject> StatusMissions, List<ItemObject> TotalMissions)
    {
        uiDialog?.SetActive(false);
        uiJumScare?.SetActive(true);
        var panel = uiJumScare?.Transform;
        for (var i = 0; i < (panel?.ChildCount ?? 0); i++)
        {
            panel!.GetChild(i).GameObject.SetActive(false);
        }
        if (string.IsNullOrEmpty(StaticData.ENEMY_STRING))
        {
            // Lost on time: the level's own monster, silently.
            StaticData.ENEMY_STRING = TimeoutKind() ?? string.Empty;
        }
        else
        {
            Play(StaticData.ENEMY_STRING);
        }
        if (panel?.Find(StaticData.ENEMY_STRING) is { } face && !string.IsNullOrEmpty(StaticData.ENEMY_STRING))
        {
            face.GameObject.SetActive(true);
            Lunge(face);
        }
        StaticData.ENEMY_STRING = string.Empty;
        yield return new WaitForSeconds(ScareSeconds);
        uiJumScare?.SetActive(false);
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
        DeathLayout.ArrangeRows(uiItemDies, Math.Min(StatusMissions.Count, TotalMissions.Count));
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

    /// <summary>The kind whose face a time-out shows: the round's choice, or the fixed list by level without a round.</summary>
    private static string? TimeoutKind()
    {
        if (GameManager.Instance is { } gm)
        {
            return gm.TimeoutScareKind();
        }
        var index = StaticData.LEVEL - 1;
        return index >= 0 && index < StaticData.ENEMY_ARR.Length ? StaticData.ENEMY_ARR[index] : null;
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
