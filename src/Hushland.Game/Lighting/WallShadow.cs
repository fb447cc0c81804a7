using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Lighting;

/// <summary>
/// Keeps its light's lit outline to what walls and sight blockers leave of the circle, so the light no
/// longer shines through a wall into the next room or out of the map. The outline is worked out when
/// the light is drawn (the renderer asks through <see cref="Light2D.RequestShape"/>) or queried, and
/// then only if the light moved or the walls changed; the walls are read again only when their layers
/// change (a door opens). A run without a window never pays for it.
/// </summary>
public sealed class WallShadow : Behaviour
{
    /// <summary>Moves smaller than this (world units) keep the outline: nothing a player could see.</summary>
    public const float StillDistance = 0.01f;

    private readonly List<Segment> _walls = new();
    private readonly List<Vector2> _outline = new();
    private readonly VisibilityPolygon _polygon = new();
    private int _wallsVersion = int.MinValue;
    private Vector2 _madeAt = new(float.NaN);
    private float _madeRadius = -1f;

    private Light2D? _light;

    public Light2D? Light
    {
        get => _light;
        set
        {
            if (_light is not null && _light.ShapeProvider == (Action)Refresh)
            {
                _light.ShapeProvider = null;
            }
            _light = value;
            if (value is not null)
            {
                value.ShapeProvider = Refresh;
            }
        }
    }

    /// <summary>Times the outline was worked out (for tests and benchmarks: a still light should not count up).</summary>
    public int Computations { get; private set; }

    /// <summary>The lit outline last made, in world units (empty before the first frame).</summary>
    public IReadOnlyList<Vector2> Outline => _outline;

    protected override void Awake() => Light ??= GetComponent<Light2D>();

    protected override void OnDestroy() => Light = null;

    /// <summary>Brings the outline up to date with the light's position and the walls.</summary>
    public void Refresh()
    {
        if (Light is null || !Light.GameObject.ActiveInHierarchy)
        {
            return;
        }
        var version = Engine.Physics.GetLayerVersion(LevelLayers.SightMask);
        var wallsChanged = version != _wallsVersion;
        if (wallsChanged)
        {
            _wallsVersion = version;
            WallOutlines.Collect(Engine, LevelLayers.SightMask, _walls);
        }
        var p = Light.Transform.Position;
        var here = new Vector2(p.X, p.Y);
        var radius = Light.PointLightOuterRadius;
        if (!wallsChanged && radius == _madeRadius && Vector2.DistanceSquared(here, _madeAt) < StillDistance * StillDistance)
        {
            return;
        }
        _madeAt = here;
        _madeRadius = radius;
        _polygon.Compute(here, radius, _walls, _outline);
        Computations++;
        Light.SetShape(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_outline), here);
    }

    /// <summary>True when <paramref name="point"/> is inside the light's circle and no wall stands between.</summary>
    public bool Lights(Vector2 point)
    {
        Refresh();
        return Light is not null && _outline.Count > 2
            && Vector2.Distance(point, _madeAt) <= Light.PointLightOuterRadius
            && VisibilityPolygon.Contains(_outline, point);
    }
}
