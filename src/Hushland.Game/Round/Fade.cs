/*
 * Counts down a wait, then lowers the sprite's alpha by speed per second until it reaches 0. The
 * reset sits in OnEnable rather than Start, so a pooled object switched on again plays from full
 * alpha.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using LumSdk;

namespace Hushland.Game.Round;

/// <summary>Holds a sprite opaque for a while, then fades it out (and removes the object, or gives a pooled one back).</summary>
public sealed class Fade : Behaviour
{
#pragma warning disable IDE1006
    public SpriteRenderer? sprite;
    public float speed = 1f;
    public float wait;
    public float waittimer;
    public bool destroy = true;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.Alpha = 1f;
        }
        waittimer = wait;
    }

    protected override void Update()
    {
        waittimer -= Time.DeltaTime;
        if (waittimer > 0 || sprite is null)
        {
            return;
        }
        // With speed 2, alpha goes from 1 to 0 in half a second.
        sprite.Alpha = Math.Clamp(sprite.Alpha - speed * Time.DeltaTime, 0f, 1f);
        if (sprite.Alpha <= 0f && destroy)
        {
            // A pooled copy must outlive its fade to be reused, so this branch returns before
            // Destroy.
            if (GetComponent<LumObjectPoolItem>() is { } pooled)
            {
                pooled.ReturnToPool();
                return;
            }
            Destroy(GameObject);
        }
    }
}
