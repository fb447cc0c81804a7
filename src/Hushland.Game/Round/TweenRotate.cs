using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class TweenRotate : Behaviour
{
#pragma warning disable IDE1006
    public float rotateSpeed = 150f;
#pragma warning restore IDE1006

    protected override void Update() => Transform.LocalRotation += rotateSpeed * Time.DeltaTime;
}
