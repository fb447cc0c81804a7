using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>One of the detail's buttons: its back picture, its icon and its text, set for what it does now.</summary>
public sealed record WardrobeAction(Button Button, Image Back, Image Icon, Label Text);
