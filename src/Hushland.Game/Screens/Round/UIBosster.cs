using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>A second booster layer class; it does what every layer does and nothing of its own.</summary>
public sealed class UIBosster : LumLayer
{
}
