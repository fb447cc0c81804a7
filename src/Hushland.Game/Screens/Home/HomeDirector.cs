using Hushland.Game.Data;
using Hushland.Game.Texts;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Puts the home screen on the stack each time the home scene opens, shows the layers that the
/// home scene's data components ask for by event (the daily reward screen), and tells the player in a
/// message what the game mended on its own (<see cref="PlayerNotices"/>).
/// </summary>
public sealed class HomeDirector : Hushland.Platform.Core.Behaviour
{
    public static readonly LocalText NoticeTitle = LocalText.Of("popup.notice");

    /// <summary>
    /// True when the stack was already running before this scene (the player came back from a round):
    /// its first layer was shown long ago and went with the old scene, so it is shown again.
    /// </summary>
    public bool ReshowFirstLayer { get; set; }

    protected override void Awake() =>
        Events.AddObserver(this, DailyRewardData.ShowLayerEvent, n =>
        {
            if (n.data is string name)
            {
                LumLayerController.Instance?.ShowLayer(name);
            }
        });

    protected override void Start()
    {
        if (ReshowFirstLayer)
        {
            LumLayerController.Instance?.GotoLogin();
        }
    }

    // From the first frame after Start, so the message opens over whatever the home scene opened.
    protected override void Update()
    {
        if (LumLayerController.Instance is not null && PlayerNotices.Any(Engine))
        {
            UIPopup.OpenPopup(NoticeTitle, PlayerNotices.TakeAllAsOne(Engine), (Action<bool>?)null, false);
        }
    }
}
