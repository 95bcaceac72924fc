using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A button that raises a scene event for each selection state and plays a hover sound when the pad moves the selection.</summary>
public partial class UIEventButton : Button
{
    public MoveSoundType hoverSoundType = MoveSoundType.None;
    public string hoverSFX = "UI_Other_hover";
    public EventList NormalEvent = new(), HighlightedEvent = new(), PressedEvent = new(), SelectedEvent = new(), DisabledEvent = new();

    public override void OnMove(AxisEventData eventData)
    {
        base.OnMove(eventData);
        PlayHover(this, hoverSoundType, hoverSFX, eventData.MoveDir);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        StateEvent(state, NormalEvent, HighlightedEvent, PressedEvent, SelectedEvent, DisabledEvent).Invoke();
    }

    /// <summary>Plays the hover sound on <paramref name="on"/> when the move's direction matches the sound type.</summary>
    internal static void PlayHover(Behaviour on, MoveSoundType type, string sfx, MoveDirection direction)
    {
        bool plays = type switch
        {
            MoveSoundType.AllDirection => true,
            MoveSoundType.Horizontal => direction is MoveDirection.Left or MoveDirection.Right,
            MoveSoundType.Vertical => direction is MoveDirection.Up or MoveDirection.Down,
            _ => false,
        };
        if (plays) SoundManager.Instance?.Get(sfx).Post(on.GameObject);
    }

    /// <summary>The event of a selection state.</summary>
    internal static EventList StateEvent(SelectionState state, EventList normal, EventList highlighted, EventList pressed, EventList selected, EventList disabled)
        => state switch
        {
            SelectionState.Highlighted => highlighted,
            SelectionState.Pressed => pressed,
            SelectionState.Selected => selected,
            SelectionState.Disabled => disabled,
            _ => normal,
        };
}
