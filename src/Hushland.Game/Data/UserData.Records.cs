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
                GameData.level++;
            }
            record.survive++;
        }
        SaveLocalData();
    }

    /// <summary>Counts a lost round.</summary>
    public void UpdateLevelDie(int lEVEL)
    {
        var record = GameData.FindLevel(lEVEL);
        if (record is not null)
        {
            record.die++;
        }
        SaveLocalData();
    }

    public void OnSelectSkin(SkinItem skinItem)
    {
        GameData.currentSkin = skinItem;
        SaveLocalData();
    }

    public void SaveNameUser(string str)
    {
        GameData.name = str;
        SaveLocalData();
    }
}
