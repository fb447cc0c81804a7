/*
 * Adds the stick's two axes, scaled by speed and the step's time, to the target's local position
 * on each fixed step, and does nothing while either target or joystick is unset.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Characters.Player;

/// <summary>A plain mover: pushes a transform along the stick without physics.</summary>
public sealed class JoystickPlay2D : Behaviour
{
#pragma warning disable IDE1006
    public Transform? target;
    public float speed = 5f;
    public Joystick? joystick;
#pragma warning restore IDE1006

    protected override void FixedUpdate()
    {
        if (target is null || joystick is null)
        {
            return;
        }
        var move = new System.Numerics.Vector3(joystick.Horizontal, joystick.Vertical, 0) * speed * Time.DeltaTime;
        target.LocalPosition += move;
    }
}
