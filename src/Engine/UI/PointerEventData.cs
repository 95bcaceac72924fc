using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One pointer's state, reused from frame to frame: where it is and was pressed, what it hovers, which
/// object took the press and the drag, and the raycast that found them. Positions are screen pixels (y down).
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    /// <summary>−1 for the mouse; fingers and the stick pointer use their own ids.</summary>
    public int PointerId { get; set; } = -1;

    /// <summary>The button this press is about; the widgets answer the left one only.</summary>
    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last update, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement (positive up).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object the pointer is over (the raycast's first hit).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (or would take a click).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The hit object under the press, whether or not anything handled it.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that handles dragging for the current press.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>False once the press turned into a drag; the release then sends no click.</summary>
    public bool EligibleForClick { get; set; }

    public bool IsPressed { get; set; }

    public int ClickCount { get; set; }

    /// <summary>The hit under the pointer this update.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The hit under the pointer at the press.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Objects the pointer is inside, from the hovered one up.</summary>
    public List<GameObject> Hovered { get; } = [];
}
