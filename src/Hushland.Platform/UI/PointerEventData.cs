using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>What a pointer handler is told: where the pointer is and what it pressed and drags.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (origin upper left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer now (the topmost hit graphic's), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the press (and will get the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>False once a drag took the press away from the pressed object: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel movement of this event in notches: y up is away from the player, x right; zero outside a scroll event.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Set false in the potential-drag handler to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
