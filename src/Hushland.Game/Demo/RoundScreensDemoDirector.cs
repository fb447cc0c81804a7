using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Demo;

/// <summary>
/// Drives a demo round to its stage. The first time, it makes the save game's owners (kept across
/// loads) and loads its own scene again once they are ready, since the save's loader asks for the
/// home scene.
/// </summary>
public sealed partial class RoundScreensDemoDirector : Behaviour
{
    private bool _reload;
    private bool _begun;
    private float _time;

    public string Stage { get; set; } = string.Empty;

    protected override void Awake()
    {
        if (UserData.Instance is not null)
        {
            return;
        }
        var save = new GameObject(GameObject.Scene, "DemoSave");
        save.AddComponent<SaveSetting>();
        save.AddComponent<SkinItemData>();
        save.AddComponent<UserData>();
        _reload = true;
    }

    protected override void Update()
    {
        if (_reload)
        {
            _reload = false;
            Engine.Scenes.LoadScene(GameObject.Scene.Name);
            return;
        }
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin(gm);
        }
        _time += Time.UnscaledDeltaTime;
        Tick(gm);
    }

    private static LumLayerController? Stack => LumLayerController.Instance;

    private void Deliver(GameManager gm)
    {
        var items = gm.levelData.Items;
        if (items.Count > 0)
        {
            gm.AddMission(items[0].typeMission, -1);
        }
        if (items.Count > 1)
        {
            gm.AddMission(items[1].typeMission, 0);
        }
    }

    private void OpenBreak()
    {
        var ads = AdServices.Of(Engine);
        ads.Settings.instantBreaks = false;
        ads.ShowRewardedVideo(ads.Settings.rewardWinMultiplier, () => Log.Info("demo: the break's reward ran"));
    }
}
