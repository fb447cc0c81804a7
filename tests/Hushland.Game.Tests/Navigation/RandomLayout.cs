/*
 * Builds a level from a kind and a seed: first the waypoints, then the walls, all drawn from one
 * generator. Tests then take query points and wall changes from the same generator, so the order
 * of calls is part of what a seed reproduces. Each kind shapes its points, walls and queries to
 * match, so that ties, blocked lines or extreme lengths really occur.
 */
using System.Numerics;


namespace Hushland.Game.Tests.Navigation;

/// <summary>A seeded level of waypoints and walls, and the query points that suit it.</summary>
internal sealed class RandomLayout
{
    private readonly Random _random;

    public RandomLayout(LayoutKind kind, int seed)
    {
        Kind = kind;
        _random = new Random(seed);
        Points = kind switch
        {
            LayoutKind.Grid => GridPoints(),
            LayoutKind.Duplicates => DuplicatePoints(),
            LayoutKind.Single => [Scatter(40f)],
            LayoutKind.Far => FarPoints(),
            _ => Enumerable.Range(0, _random.Next(2, 65)).Select(_ => Scatter(40f)).ToArray(),
        };
        // Has to follow Points, because walls of the Far kind are placed around existing
        // waypoints.
        AddWalls();
    }

    public LayoutKind Kind { get; }

    public Vector2[] Points { get; }

    public BoxSight Sight { get; } = new();

    public Random Random => _random;

    /// <summary>Where an actor or a goal might stand: anywhere, on a waypoint, or halfway between grid points.</summary>
    public Vector2 QueryPoint()
    {
        // Grid points have even coordinates, so whole numbers from -1 to 8 often fall midway: (1,
        // 0) is equally far from (0, 0) and (2, 0). For the kinds without a case of their own, a
        // draw of 1 falls through to a scattered point.
        return _random.Next(4) switch
        {
            0 => Points[_random.Next(Points.Length)],
            1 when Kind == LayoutKind.Grid => new Vector2(_random.Next(-1, 9), _random.Next(-1, 9)),
            1 when Kind == LayoutKind.Far => Points[_random.Next(Points.Length)] + new Vector2(_random.Next(-3, 4), 0),
            _ => Scatter(Kind == LayoutKind.Far ? 12_000f : 40f),
        };
    }

    /// <summary>Toggles a wall (a door) or raises a new one; the sight version changes either way.</summary>
    public void ChangeSight()
    {
        // With walls present, two changes in three toggle one; a level without walls can only gain
        // one.
        if (Sight.Boxes.Count > 0 && _random.Next(3) > 0)
        {
            Sight.Toggle(_random.Next(Sight.Boxes.Count));
        }
        else
        {
            Sight.Add(RandomWall());
        }
    }

    private Vector2 Scatter(float size) => new(_random.NextSingle() * size, _random.NextSingle() * size);

    private Vector2[] GridPoints()
    {
        var side = _random.Next(2, 9);
        var points = new List<Vector2>();
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                if (_random.Next(5) > 0)
                {
                    points.Add(new Vector2(2 * i, 2 * j));
                }
            }
        }
        // Each cell is dropped one time in five, so a small grid can lose all its points, while
        // QueryPoint needs at least one to choose from.
        if (points.Count == 0)
        {
            points.Add(Vector2.Zero);
        }
        // Index order along the grid or shuffled: ties are broken by index, not by place.
        return _random.Next(2) == 0 ? points.ToArray() : points.OrderBy(_ => _random.Next()).ToArray();
    }

    private Vector2[] DuplicatePoints()
    {
        // At most six spots serve up to 19 points, so from seven points on a repeat is certain.
        var pool = Enumerable.Range(0, _random.Next(1, 7)).Select(_ => Scatter(20f)).ToArray();
        return Enumerable.Range(0, _random.Next(2, 20)).Select(_ => pool[_random.Next(pool.Length)]).ToArray();
    }

    private Vector2[] FarPoints()
    {
        // Some single hops, such as 6000, stay under the missing-edge weight, while two of them
        // make 12,000 and are too long in all.
        var centres = new[] { Vector2.Zero, new Vector2(6_000, 0), new Vector2(12_000, 0), new Vector2(6_000, 7_000) };
        return Enumerable.Range(0, _random.Next(2, 24))
            .Select(_ => centres[_random.Next(centres.Length)] + Scatter(6f))
            .ToArray();
    }

    private void AddWalls()
    {
        var walls = Kind == LayoutKind.Single ? _random.Next(0, 2) : _random.Next(0, 13);
        for (var i = 0; i < walls; i++)
        {
            Sight.Add(RandomWall());
        }
    }

    private SightBox RandomWall()
    {
        switch (Kind)
        {
            case LayoutKind.Grid:
                // Pillars centred between four grid points, square or turned by 45°: symmetric blockers.
                var centre = new Vector2(2 * _random.Next(0, 8) + 1, 2 * _random.Next(0, 8) + 1);
                var turned = _random.Next(3) == 0;
                return new SightBox(centre, new Vector2(0.5f, 0.5f), turned ? MathF.PI / 4 : 0f);
            case LayoutKind.Far:
                // Keeps the wall's centre within 4 units of a waypoint on each axis; spread over
                // thousands of units it would hardly ever cross a line that matters.
                var near = Points[_random.Next(Points.Length)];
                return new SightBox(near + Scatter(8f) - new Vector2(4, 4), new Vector2(0.2f + _random.NextSingle(), 0.2f + _random.NextSingle() * 4));
            default:
                var half = new Vector2(0.1f + _random.NextSingle() * 4, 0.1f + _random.NextSingle() * 4);
                // A rectangle looks the same after half a turn, so angles up to pi cover all
                // positions.
                var angle = _random.Next(2) == 0 ? 0f : _random.NextSingle() * MathF.PI;
                return new SightBox(Scatter(40f), half, angle);
        }
    }
}
