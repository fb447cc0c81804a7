using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Daily;

/// <summary>
/// The home screen's button to the daily reward screen, with a red dot while a reached day waits to
/// be claimed.
/// </summary>
public sealed class DailyButton : Behaviour
{
    public static readonly LocalText Caption = LocalText.Of("daily.button");

    public GameObject? Dot { get; set; }

    /// <summary>Builds the button under <paramref name="parent"/> (the home screen's content).</summary>
    public static Button Build(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var button = HomeArt.IconButton(parent, "Daily", "UI/calendar", Caption).Place(anchor, position, new Vector2(120f, 120f));
        var dot = UIBuilder.Image(button, "Dot", HomeArt.RubyRed).Place(UIAnchor.TopRight, new Vector2(4f, 4f), new Vector2(34f, 34f));
        dot.Sprite = HomeArt.Sprite(button, "UI/badge_circle");
        dot.Color = Color.FromRgba32(0xFF3B3BFF);
        dot.RaycastTarget = false;
        var component = button.GameObject.AddComponent<DailyButton>();
        component.Dot = dot.GameObject;
        button.OnClick.AddListener(component.OnClick);
        return button;
    }

    public void OnClick()
    {
        AudioManager.instance?.Play("ButtonClick");
        UIDailyReward.Open();
    }

    protected override void Update() =>
        Dot?.SetActive(DailyRewardData.Instance is { } daily && daily.IsAlive() && daily.dailyObject.StatusList.Contains(true));
}
