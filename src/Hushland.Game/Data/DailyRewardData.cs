using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The daily reward cycle: at every start it decides whether a new reward day has been reached,
/// stores the state, and asks for the daily reward screen when there is something to claim.
/// </summary>
public sealed class DailyRewardData : Behaviour
{
    /// <summary>The screen shown when a day can be claimed.</summary>
    public const string DailyLayer = "UIDailyReward";

    /// <summary>
    /// Event posted, with the layer name as its data, to ask the screen stack for a layer. The screen
    /// stack observes it; this component never needs a reference to it.
    /// </summary>
    public const string ShowLayerEvent = "ShowLayer";

    private const long SecondsPerDay = 86400;

    public DailyObject dailyObject = new();

    public static DailyRewardData? Instance { get; private set; }

    /// <summary>Reads the state, reaches at most one new day, asks for the screen when a day is claimable, and saves.</summary>
    public void LoadDailyData()
    {
        var now = Engine.UnixTimeSeconds;
        var stored = StoredDocument.Read<DailyObject>(Engine, SaveKeys.DAILYDATA, d => d.Fault(), (d, repair) => d.Repair(repair, now));
        if (stored is not null)
        {
            dailyObject = stored;
            if (CheckDailyReward())
            {
                if (DayPassed(now))
                {
                    if (dailyObject.receiveDay == DailyObject.Days - 1)
                    {
                        ResetDailyData();
                    }
                    else
                    {
                        dailyObject.receiveDay++;
                        dailyObject.StatusList[dailyObject.receiveDay] = true;
                    }
                    dailyObject.previousTime = now;
                }
                OpenDailyScreen();
            }
        }
        else
        {
            dailyObject = DailyObject.CreateNew(now);
            // On a fresh installation day 1 waits for the next start; a state lost later opens at once.
            if (Engine.Storage.HasKey(SaveKeys.UIREWARD))
            {
                OpenDailyScreen();
            }
            else
            {
                Engine.Storage.SetString(SaveKeys.UIREWARD, SaveKeys.UIREWARDValue);
            }
        }
        SaveDailyData();
    }

    public void SaveDailyData() => StoredDocument.Write(Engine, SaveKeys.DAILYDATA, dailyObject);

    /// <summary>True when a new day is due or a reached day is still unclaimed.</summary>
    public bool CheckDailyReward() => DayPassed(Engine.UnixTimeSeconds) || dailyObject.StatusList.Contains(true);

    /// <summary>Starts a new cycle at day 0; does not save.</summary>
    public void ResetDailyData() => dailyObject.Reset();

    /// <summary>Marks the day claimed and saves; throws, changing nothing, for an index outside the cycle.</summary>
    public void ReceiveiDaily(int iIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(iIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(iIndex, dailyObject.StatusList.Count);
        dailyObject.StatusList[iIndex] = false;
        SaveDailyData();
    }

    /// <summary>The doubled claim: marks the day claimed and saves, like <see cref="ReceiveiDaily"/>.</summary>
    public void ReceiveDailyVideo(int iIndex) => ReceiveiDaily(iIndex);

    protected override void Awake() => Instance = this;

    protected override void Start() => LoadDailyData();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // More than a whole day, counted from the moment the previous day was reached; a clock set
    // backwards gives a negative difference and so reaches nothing.
    private bool DayPassed(long now) => now - dailyObject.previousTime > SecondsPerDay;

    private void OpenDailyScreen() => Events.Post(this, ShowLayerEvent, DailyLayer);
}
