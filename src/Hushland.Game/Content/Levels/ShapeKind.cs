/*
 * LevelShape.Contains tests Ellipse by its radii, other kinds by corners.
 */
namespace Hushland.Game.Content.Levels;

public enum ShapeKind
{
    Rectangle,
    Ellipse,
    Polygon,
}
