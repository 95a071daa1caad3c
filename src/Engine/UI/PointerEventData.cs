using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// One pointer (a touch; the mouse is touch 0) as the event system sees it. Positions and deltas are screen
/// pixels with the origin at the top left.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Unscaled time when the press began.</summary>
    public float PressTime { get; internal set; }

    public bool IsDragging { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>The object under the pointer that takes events (topmost raycast target's handler).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the down event of the current press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost graphic the pointer is over, whether or not it takes events.</summary>
    public GameObject? Hovered { get; internal set; }
}
