using System.Numerics;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

public class TunnellingTests
{
    // At 90 units/s a body moves 1.8 units per step, far more than the wall and ball together (0.7):
    // only the sweep against static colliders keeps it out.
    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    public void A_fast_body_does_not_pass_through_a_thin_static_wall(float speed)
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector2(5.25f, 0), new Vector2(0.5f, 20), layer: 13);
        var ball = scene.Ball("Bullet", Vector2.Zero, radius: 0.1f);
        ball.Velocity = new Vector2(speed, 0);

        scene.Steps(50);

        Assert.InRange(ball.Position.X, 4f, 4.91f);
    }
}
