/*
 * Eases its object towards Target's x and y in LateUpdate.
 */
using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Desktop.Demo;

/// <summary>Keeps the camera over its target, easing towards it.</summary>
internal sealed class DemoFollow : Behaviour
{
    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }
        var to = Target.Position;
        // At 60 frames a second this covers a tenth of the remaining distance; the clamp prevents
        // overshoot after a long frame.
        var p = Vector3.Lerp(Transform.Position, new Vector3(to.X, to.Y, 0), Math.Clamp(Time.DeltaTime * 6f, 0f, 1f));
        Transform.Position = p;
    }
}
