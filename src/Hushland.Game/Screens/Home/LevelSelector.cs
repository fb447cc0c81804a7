using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// One level tile: the level's name, how often it was survived and lost, whether it is locked, and
/// the ruby meter against the unlock price. It holds the save game's own record of the level, so an
/// unlock made through the save game is seen at once. Tapping it is in LevelSelector.OpenScene.cs.
/// </summary>
public sealed partial class LevelSelector : Behaviour
{
    public const int UnlockPrice = 10;

    public static readonly LocalText SurviveText = LocalText.Of("level.survive");
    public static readonly LocalText DieText = LocalText.Of("level.die");
    public static readonly LocalText UnlockPriceText = LocalText.Of("level.unlockPrice");

    public int selectedLevel;
    public Image? imgIcon;
    public Label? textSurvive;
    public Label? textDie;
    public Label? textRuby;
    public Label? textTittle;
    public Label? textTittleLock;
    public GameObject? lockedObj;
    public GameObject? iconLock;
    public GameObject? panelUnLockObj;
    public Image? blueRuby;
    public LevelObject? levelObj;

    /// <summary>The level this tile starts; setting it also sets the round's <see cref="StaticData.LEVEL"/>.</summary>
    public int SelectedLevel
    {
        get => selectedLevel;
        set
        {
            selectedLevel = value;
            StaticData.LEVEL = value;
        }
    }

    public void InitDatas(LevelObject levelObject)
    {
        levelObj = levelObject;
        textSurvive?.SetText(SurviveText.With(levelObject.survive));
        textDie?.SetText(DieText.With(levelObject.die));
        lockedObj?.SetActive(!levelObject.status);
        textTittle?.SetText(CatalogueNames.Level(levelObject.level, levelObject.name));
        textTittleLock?.SetText(UnlockPriceText);
        if (levelObject.survive > 0)
        {
            panelUnLockObj?.SetActive(true);
            iconLock?.SetActive(false);
        }
    }

    /// <summary>The ruby meter follows the balance every frame.</summary>
    protected override void LateUpdate()
    {
        var ruby = UserData.Instance?.GameData.ruby ?? 0;
        SetText(textRuby, ruby + "/10");
        if (blueRuby is not null)
        {
            blueRuby.FillAmount = ruby / 10f;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
