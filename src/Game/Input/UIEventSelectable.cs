/*
 * Passes each state transition to the base selectable first, then invokes the matching one of five
 * scene events, chosen by the lookup shared with UIEventButton.
 */
using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A selectable that raises a scene event for each selection state.</summary>
public class UIEventSelectable : Selectable
{
    public EventList NormalEvent = new(), HighlightedEvent = new(), PressedEvent = new(), SelectedEvent = new(), DisabledEvent = new();

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        // A state without its own case raises NormalEvent.
        UIEventButton.StateEvent(state, NormalEvent, HighlightedEvent, PressedEvent, SelectedEvent, DisabledEvent).Invoke();
    }
}
