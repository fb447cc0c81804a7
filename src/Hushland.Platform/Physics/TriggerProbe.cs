using nkast.Aether.Physics2D.Collision;

namespace Hushland.Platform.Physics;

/// <summary>
/// What one moving body needs to find its trigger overlaps: its own fixtures this step, and the static
/// fixtures around it, gathered once for a box somewhat larger than the body and kept until the body
/// leaves that box or a static collider changes.
/// </summary>
internal sealed class TriggerProbe
{
    /// <summary>This step's participating fixtures of the body.</summary>
    public List<FixtureRef> Own { get; } = new();

    /// <summary>Static triggers whose boxes meet <see cref="NearbyBox"/>.</summary>
    public List<FixtureRef> NearbySensors { get; } = new();

    /// <summary>Static solid fixtures whose boxes meet <see cref="NearbyBox"/> (gathered only for a body with a trigger).</summary>
    public List<FixtureRef> NearbySolids { get; } = new();

    /// <summary>The union of the boxes in <see cref="Own"/>.</summary>
    public AABB Bounds { get; set; }

    public bool HasTrigger { get; set; }

    public AABB NearbyBox { get; set; }

    /// <summary>The world's static generation when the nearby fixtures were gathered (−1: never).</summary>
    public int NearbyGeneration { get; set; } = -1;

    /// <summary>Whether the nearby fixtures were gathered for a body with a trigger (then the solid ones too).</summary>
    public bool NearbyForTrigger { get; set; }
}
