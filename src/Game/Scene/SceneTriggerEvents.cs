using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

/// <summary>
/// What the two entry triggers share: on each matching entry <see cref="events"/>, then (while the object is still
/// active) a delayed pass of <see cref="DelayedEvents"/>; on each matching exit <see cref="ExitEvents"/>.
/// </summary>
public abstract class SceneTriggerEvents : Behaviour
{
    public EventList events = new();
    public EventList DelayedEvents = new();
    public float delay;
    public EventList ExitEvents = new();

    /// <summary>Whether the collider's object is the one this trigger waits for.</summary>
    protected abstract bool Matches(Collider2D other);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Matches(other)) return;
        events.Invoke();
        // A listener may have switched this trigger's object off; then no delayed pass starts.
        if (GameObject.ActiveInHierarchy) StartCoroutine(DelayedEventsCo(delay));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Matches(other)) ExitEvents.Invoke();
    }

    /// <summary>Waits <paramref name="delay"/> game seconds, then runs <see cref="DelayedEvents"/>.</summary>
    public virtual IEnumerator DelayedEventsCo(float delay)
    {
        yield return new WaitForSeconds(delay);
        DelayedEvents.Invoke();
    }
}
