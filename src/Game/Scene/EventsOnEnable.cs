using Engine.Core;

/// <summary>Runs <see cref="events"/> each time it is enabled and <see cref="OnDisableEvent"/> each time it is disabled, except while the game quits.</summary>
public class EventsOnEnable : Behaviour
{
    public EventList events = new();
    public EventList OnDisableEvent = new();

    protected override void OnEnable() => events.Invoke();

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) OnDisableEvent.Invoke();
    }
}
