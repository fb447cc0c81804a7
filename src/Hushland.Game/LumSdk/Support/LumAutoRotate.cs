using System.Numerics;
using Hushland.Platform.Core;

namespace LumSdk.Support;

/// <summary>
/// A steady rotation of <see cref="velocity"/> degrees per second while <see cref="isRotate"/>. The
/// engine turns objects about the view axis only, so only the z part of the velocity turns them.
/// </summary>
public class LumAutoRotate : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Vector3 velocity = new(0f, 0f, 90f);
    public bool isRotate = true;
    public bool isLocal = true;
#pragma warning restore IDE1006

    public void StartRotate() => isRotate = true;

    public void StopRotate() => isRotate = false;

    /// <summary>Back to no rotation.</summary>
    public void Reload() => Transform.LocalRotation = 0f;

    protected override void Update()
    {
        if (!isRotate)
        {
            return;
        }
        var turn = velocity.Z * Time.DeltaTime;
        if (isLocal)
        {
            // Kept within one turn so a rotation that runs for hours keeps its precision.
            Transform.LocalRotation = (Transform.LocalRotation + turn) % 360f;
        }
        else
        {
            Transform.Rotation = (Transform.Rotation + turn) % 360f;
        }
    }
}
