/*
 * Turns the calls of IBattleHud into changes on labels, icons and the countdown widget. Init fills
 * the friend list and the table of mission labels, so it has to run before UpdateMission can find
 * a label. EnterGame then reveals and starts the clock, Caught and FriendDelivered refresh
 * progress, and OnEndGame closes the settings layer and stops the clock. Widget references are
 * nullable, and a missing one just skips its part of the display.
 */
using System.Globalization;
using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// The HUD over a battle: the friends to hunt (crossed out once caught, with what each delivered), the
/// clock and the catch count, the friends' missions, the start countdown and the banners, the stick
/// and the settings gear. It shows what the battle controller tells it and decides nothing.
/// </summary>
public sealed class UIBattle : LumLayer, IBattleHud
{
    public const string LayerName = BattleManager.HudLayer;

#pragma warning disable IDE1006 // the HUD's field names
    public UIFriendManager? uiFriendManager;
    public GameObject? gameTimeObj;
    public LumCountDownLite? timeCountDown;
    public Label? caughtText;
    public Label? startText;
    public Label? caughtBanner;
    public Label? timeUp;
    public RectTransform? missionTransform;
    /// <summary>
    /// Keyed by the TypeMission value, so if two missions share a kind the later slot replaces the
    /// earlier one, whose label then stays at "0/n".
    /// </summary>
    public Dictionary<int, Label> missionTextList = new();
#pragma warning restore IDE1006

    public Joystick? joystick { get; set; }

    public void Init(List<CFriendObj> friends, List<ItemObject> missions)
    {
        // Sorting order and scale come from UIPlay's constants, so a change there moves this HUD
        // too.
        if (canvas is not null)
        {
            var screen = Engine.UI.ScreenSize;
            canvas.SortingOrder = UIPlay.HudSortingOrder;
            canvas.ScaleFactor = LumLayerController.GetScale(screen.X, screen.Y, CanvasScale.ReferenceResolution) * UIPlay.HudScale;
        }
        uiFriendManager?.InitData(friends);
        gameTimeObj?.SetActive(false);
        ShowCaught(0, friends.Count);
        InitMissions(missions);
    }

    public void ShowStart(int secondsLeft)
    {
        if (startText is null)
        {
            return;
        }
        // Counting 3, 2, 1 shows the label; 0 hides it.
        startText.GameObject.SetActive(secondsLeft > 0);
        startText.SetText(BattleTexts.Start.With(secondsLeft));
    }

    public void EnterGame(float seconds)
    {
        gameTimeObj?.SetActive(true);
        ResumeTimeCountDown(seconds);
    }

    /// <summary>
    /// The counts are shown as passed in; nothing is tallied here.
    /// </summary>
    public void Caught(int id, int caught, int total)
    {
        uiFriendManager?.ClearFriend(id);
        ShowCaught(caught, total);
        if (caughtBanner is not null)
        {
            caughtBanner.GameObject.SetActive(true);
            Pop(caughtBanner.Transform);
            // Drops the hide still pending from an earlier catch. With catches at 0 s and 1 s, the
            // banner goes at 2.5 s instead of being cut off at 1.5 s.
            CancelInvoke(nameof(HideCaughtBanner));
            Invoke(nameof(HideCaughtBanner), HideCaughtBanner, 1.5f);
        }
    }

    public void FriendDelivered(int id) => uiFriendManager?.UpdateFriend(id);

    public void UpdateMission(TypeMission typeMission, int delivered, int required)
    {
        // A kind that got no slot in InitMissions is skipped silently.
        if (missionTextList.TryGetValue((int)typeMission, out var text))
        {
            // Surplus deliveries are capped: 5 delivered of 3 required reads "3/3".
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(delivered, required), required);
        }
    }

    public void OnTimeUp()
    {
        if (timeUp is null)
        {
            return;
        }
        timeUp.GameObject.SetActive(true);
        Pop(timeUp.Transform);
    }

    public void OnEndGame()
    {
        LumLayerController.Instance?.GetLayer(Settings.UISetting.LayerName)?.Close();
        StopTimeCountdown();
    }

    public void StopTimeCountdown() => timeCountDown?.StopCountDown();

    /// <summary>
    /// Gives -1 when there is no clock or it has run out, so check for a negative value before
    /// handing the result to ResumeTimeCountDown.
    /// </summary>
    public float TimeCountdownLeft => timeCountDown is { isCountDone: false } c ? c.GetSeconds() : -1f;

    public void ResumeTimeCountDown(float time)
    {
        if (timeCountDown is null)
        {
            return;
        }
        timeCountDown.SetSeconds(time);
        timeCountDown.StartCountDown(null);
        // Assigned rather than added, so repeated resumes don't stack warning sounds.
        timeCountDown.OnShowSpecial = () => Play("Warning");
    }

    /// <summary>The gear: the settings screen, which pauses the battle while it is open.</summary>
    public void OnClickSetting()
    {
        Play("ButtonClick");
        LumLayerController.Instance?.ShowLayer(Settings.UISetting.LayerName);
    }

    public void OnClose() => Close();

    private void ShowCaught(int caught, int total)
    {
        if (caughtText is not null)
        {
            caughtText.SetText(BattleTexts.Caught.With(caught, total));
        }
    }

    private void InitMissions(List<ItemObject> missions)
    {
        missionTextList.Clear();
        if (missionTransform is null)
        {
            return;
        }
        var slots = missionTransform.Transform;
        for (var i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            // With three slots and two missions the third slot is hidden; missions beyond the last
            // slot get no display.
            slot.GameObject.SetActive(i < missions.Count);
            // A slot needs its icon as child 0 and its label as child 1.
            if (i >= missions.Count || slot.ChildCount < 2)
            {
                continue;
            }
            var kind = missions[i].typeMission;
            if (slot.GetChild(0).GetComponent<Image>() is { } icon)
            {
                icon.Sprite = Engine.Resources.LoadSprite("Avatar/" + kind);
            }
            if (slot.GetChild(1).GetComponent<Label>() is { } text)
            {
                text.Text = string.Format(CultureInfo.InvariantCulture, "0/{0}", missions[i].missionNumber);
                missionTextList[(int)kind] = text;
            }
        }
    }

    private static void Pop(Transform t)
    {
        // An earlier pop still running would fight this one over the scale, so it is ended before
        // the jump to double size.
        t.KillTweens();
        t.LocalScale = new Vector3(2f, 2f, 1f);
        t.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }

    private void HideCaughtBanner() => caughtBanner?.GameObject.SetActive(false);

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
