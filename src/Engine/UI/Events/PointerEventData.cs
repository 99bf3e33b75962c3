using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The one pointer's state as the event handlers see it. One instance is reused for every
/// event, so handlers read it during the call and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in frame canvas units (origin lower-left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel movement of a scroll event (y: positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public Node? PointerCurrentRaycast { get; internal set; }

    /// <summary>The node that took the pointer-down (or would take the click), or null.</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node the pointer is over, as last entered.</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>The node that takes drag events, or null.</summary>
    public Node? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag started on another node than the pressed one: the release then is no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Consecutive clicks within a short time (1 for a single click).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Set by a handler to mark the event as handled.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
