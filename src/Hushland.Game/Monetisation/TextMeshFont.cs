namespace Hushland.Game.Monetisation;

/// <summary>A look of the world's texts: the renderer has the game's face in regular and bold, with or without its dark outline.</summary>
/// <param name="Bold">The bold face.</param>
/// <param name="Outline">The dark outline that keeps light text readable on any floor.</param>
public sealed record TextMeshFont(bool Bold, bool Outline);
