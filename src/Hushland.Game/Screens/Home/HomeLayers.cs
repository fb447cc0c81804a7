using Hushland.Game.Texts;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The layers the home screens open, and the notice shown for a screen the game does not have yet.</summary>
public static class HomeLayers
{
    public const string Setting = Settings.UISetting.LayerName;
    public const string Profile = Settings.UIProfileUser.LayerName;
    public const string Spin = "UISpin";
    public const string Skin = "UISkin";
    public const string Congratulation = "UICongratulation";
    public const string GetMoreRuby = TopUp.UIPopupGetMoreRuby.LayerName;
    public const string GetMoreCoin = TopUp.UIPopupGetMoreCoin.LayerName;

    public static readonly LocalText ComingSoonTitle = LocalText.Of("home.comingSoonTitle");
    public static readonly LocalText ComingSoonText = LocalText.Of("home.comingSoon");

    /// <summary>
    /// The notice for something not available yet. It carries the corner close button: a notice with
    /// no button at all would cover the screen for good.
    /// </summary>
    public static void ComingSoon() => UIPopup.OpenPopup(ComingSoonTitle, ComingSoonText, true);

    /// <summary>Shows the layer when the game has its template, otherwise the coming-soon notice.</summary>
    public static LumLayer? ShowOrComingSoon(string name)
    {
        var stack = LumLayerController.Instance;
        if (stack is null)
        {
            return null;
        }
        if (!stack.Engine.Resources.HasTemplate(stack.path + "/" + name) && stack.GetPrefabLayer(name) is null)
        {
            ComingSoon();
            return null;
        }
        return stack.ShowLayer(name);
    }
}
