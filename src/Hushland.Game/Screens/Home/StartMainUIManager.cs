using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Battle;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The level list of the home scene: sets up every tile from the save game's level records when the
/// scene starts, and switches between the two modes' choices: the survival levels and the battle maps.
/// </summary>
public sealed class StartMainUIManager : Behaviour
{
    public GameObject? panelChoseMode;
    public GameObject? SurvivorMode;
    public GameObject? HostileMode;
    public GameObject? backBtn;
    public LevelSelector[] SurviveModeSelect = [];

    /// <summary>The two mode tabs; the chosen one is drawn orange, the other grey.</summary>
    public Image? SurvivorTab;
    public Image? HostileTab;

    protected override void Start()
    {
        SurvivorModeInit();
        if (BattleChoice.IsChosen(Engine))
        {
            ShowBattle();
        }
    }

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

    /// <summary>The battle tab: the battle maps in place of the levels, or "coming soon" when the content has none.</summary>
    public void SelectBattleMode()
    {
        ClickSound();
        if (!ShowBattle())
        {
            HomeLayers.ComingSoon();
        }
    }

    /// <summary>The survival tab: the levels again.</summary>
    public void SelectSurvivorMode()
    {
        ClickSound();
        BattleChoice.Choose(Engine, false);
        HostileMode?.SetActive(false);
        SurvivorMode?.SetActive(true);
        MarkTabs(battle: false);
    }

    public void SoundBtnClick() => ClickSound();

    private bool ShowBattle()
    {
        if (HostileMode?.GetComponent<BattlePanel>() is not { HasBattles: true })
        {
            BattleChoice.Choose(Engine, false);
            return false;
        }
        BattleChoice.Choose(Engine, true);
        SurvivorMode?.SetActive(false);
        HostileMode.SetActive(true);
        MarkTabs(battle: true);
        return true;
    }

    private void MarkTabs(bool battle)
    {
        if (SurvivorTab is not null)
        {
            SurvivorTab.Sprite = Engine.Resources.LoadSprite(battle ? HomeArt.TabOff : HomeArt.TabOn);
        }
        if (HostileTab is not null)
        {
            HostileTab.Sprite = Engine.Resources.LoadSprite(battle ? HomeArt.TabOn : HomeArt.TabOff);
        }
    }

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
