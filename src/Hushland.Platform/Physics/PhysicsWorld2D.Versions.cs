namespace Hushland.Platform.Physics;

// Change counters per layer, so that callers can keep results of queries (a sight graph of waypoints,
// for instance) until the geometry those queries see changes. A counter steps whenever a collider on its
// layer gets or loses fixtures, is switched on or off (its own flag, its object's activity), changes
// layer (both layers step), or moves (a static collider that follows its transform, or a rigid body
// that the simulation or a teleport moved).
public sealed partial class PhysicsWorld2D
{
    private readonly int[] _layerVersions = new int[32];

    /// <summary>
    /// A number that changes whenever what a ray cast or overlap query on <paramref name="layerMask"/>
    /// could find may have changed; equal numbers mean the same geometry. Pending shape builds are made
    /// first, so the number matches what the next query sees.
    /// </summary>
    public int GetLayerVersion(int layerMask)
    {
        Flush();
        var sum = 0;
        for (var layer = 0; layer < _layerVersions.Length; layer++)
        {
            if (((layerMask >> layer) & 1) != 0)
            {
                // Each counter only grows, so the sum changes with every step of any of them.
                sum = unchecked(sum + _layerVersions[layer]);
            }
        }
        return sum;
    }

    internal void LayerTouched(int layer) => _layerVersions[layer] = unchecked(_layerVersions[layer] + 1);
}
