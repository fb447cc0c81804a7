namespace Hushland.Game.Data;

// Changes to the record made on behalf of the screens and the round; each one saves.
public sealed partial class UserData
{
    /// <summary>Starts the wheel cooldown after a free turn.</summary>
    public void SetTimeSpinStartup()
    {
        GameData.TIME_SPIN_CURRENT = 0;
        GameData.TIME_SPIN_FLAG = 1;
        SaveLocalData();
    }

    /// <summary>Opens level <paramref name="lv"/> after it was bought; saves also when there is no such level.</summary>
    public void OpenLevelSurvival(int lv)
    {
        var record = GameData.FindLevel(lv);
        if (record is not null)
        {
            record.status = true;
        }
        SaveLocalData();
    }

    /// <summary>Counts a won round; the first win of a level also raises the progress counter.</summary>
    public void UpdateLevelWin(int lEVEL)
    {
        var record = GameData.FindLevel(lEVEL);
        if (record is not null)
        {
            if (record.survive == 0)
            {
                GameData.level = Saturating.Add(GameData.level, 1);
            }
            record.survive = Saturating.Add(record.survive, 1);
        }
        SaveLocalData();
    }

    /// <summary>Counts a lost round.</summary>
    public void UpdateLevelDie(int lEVEL)
    {
        var record = GameData.FindLevel(lEVEL);
        if (record is not null)
        {
            record.die = Saturating.Add(record.die, 1);
        }
        SaveLocalData();
    }

    public void OnSelectSkin(SkinItem skinItem)
    {
        GameData.currentSkin = skinItem;
        SaveLocalData();
    }

    /// <summary>Stores the player's name as <see cref="PlayerName.Clean"/> allows it, and saves.</summary>
    public void SaveNameUser(string str)
    {
        GameData.name = PlayerName.Clean(str);
        SaveLocalData();
    }
}
