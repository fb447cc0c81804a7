using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Home;

/// <summary>The level list of the home scene: sets up every tile from the save game's level records when the scene starts.</summary>
public sealed class StartMainUIManager : Behaviour
{
    public GameObject? panelChoseMode;
    public GameObject? SurvivorMode;
    public GameObject? HostileMode;
    public GameObject? backBtn;
    public LevelSelector[] SurviveModeSelect = [];

    protected override void Start() => SurvivorModeInit();

    public void SurvivorModeInit()
    {
        ClickSound();
        panelChoseMode?.SetActive(false);
        SurvivorMode?.SetActive(true);
        var records = UserData.Instance?.GameData.SurviveLevels ?? [];
        // The scene makes no more tiles than the save has records; a shorter list leaves the rest unset.
        for (var i = 0; i < SurviveModeSelect.Length && i < records.Length; i++)
        {
            SurviveModeSelect[i].InitDatas(records[i]);
        }
    }

    /// <summary>The other game mode is not out yet.</summary>
    public void SelectBattleMode()
    {
        ClickSound();
        HomeLayers.ComingSoon();
    }

    public void SoundBtnClick() => ClickSound();

    public void PanelChoseMode()
    {
    }

    public void BackBtnClick()
    {
    }

    public void ScrollLeftBtn()
    {
    }

    public void ScrollRightBtn()
    {
    }

    private static void ClickSound() => AudioManager.instance?.Play("ButtonClick");
}
