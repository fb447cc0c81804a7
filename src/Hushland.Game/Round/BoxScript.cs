/*
 * Keeps a box's mission kind and alive flag; hiding switches off the whole object, while ReActive
 * restores only the flag and the sprite, not the object's active state.
 */
using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Round;

/// <summary>A mission item box (tagged "Box"): alive until its item is taken.</summary>
public sealed class BoxScript : Behaviour
{
#pragma warning disable IDE1006
    public bool IsAlive = true;
    public TypeMission type;
    public SpriteRenderer? spriteRender;
#pragma warning restore IDE1006

    public TypeMission typeMission => type;

    protected override void Start() => spriteRender ??= GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();

    public void Hide() => GameObject.SetActive(false);

    public void Inactive() => GameObject.SetActive(false);

    public void ReActive()
    {
        IsAlive = true;
        // Looked up here too, as this may run before Start has filled the field; with no sprite
        // found, only the flag changes.
        spriteRender ??= GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        if (spriteRender is not null)
        {
            spriteRender.Enabled = true;
        }
    }
}
