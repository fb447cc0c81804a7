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

    /// <summary>Static fixtures whose boxes meet <see cref="NearbyBox"/>.</summary>
    public List<FixtureRef> NearbyStatic { get; } = new();

    /// <summary>The union of the boxes in <see cref="Own"/>.</summary>
    public AABB Bounds { get; set; }

    public bool HasTrigger { get; set; }

    public AABB NearbyBox { get; set; }

    /// <summary>The world's static generation when <see cref="NearbyStatic"/> was gathered (−1: never).</summary>
    public int NearbyGeneration { get; set; } = -1;

    /// <summary>Whether <see cref="NearbyStatic"/> was gathered for a body with a trigger (then it holds solid fixtures too).</summary>
    public bool NearbyForTrigger { get; set; }
}
