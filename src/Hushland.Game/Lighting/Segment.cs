using System.Numerics;

namespace Hushland.Game.Lighting;

/// <summary>A straight piece of an outline that stops light, in world units.</summary>
public readonly record struct Segment(Vector2 A, Vector2 B);
