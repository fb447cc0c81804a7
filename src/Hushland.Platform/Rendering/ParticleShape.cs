/*
 * Selects how an emitter's particles look; `default` gives Circle, but emitters start with Square.
 */
namespace Hushland.Platform.Rendering;

public enum ParticleShape
{
    Circle,
    Square,
    Star,
    Spark,
}
