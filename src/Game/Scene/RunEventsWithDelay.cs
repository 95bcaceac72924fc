using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>Each time it is enabled, runs <see cref="events"/> after <see cref="delay"/> game seconds; switching the object off first cancels that pass.</summary>
public class RunEventsWithDelay : Behaviour
{
    public EventList events = new();
    public float delay = 2f;

    protected override void OnEnable() => StartCoroutine(RunEventsCo(delay));

    /// <summary>Waits, then runs <see cref="events"/>.</summary>
    public virtual IEnumerator RunEventsCo(float delay)
    {
        yield return new WaitForSeconds(delay);
        events.Invoke();
    }
}
