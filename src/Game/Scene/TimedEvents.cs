using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>Runs <see cref="events"/> a given number of game seconds after each call; calls run side by side.</summary>
public class TimedEvents : Behaviour
{
    public EventList events = new();

    /// <summary>Starts one waiting pass of <paramref name="delay"/> seconds.</summary>
    [SceneCallable]
    public void TriggerTimedEvents(float delay) => StartCoroutine(Run(delay));

    private IEnumerator Run(float delay)
    {
        yield return new WaitForSeconds(delay);
        events.Invoke();
    }
}
