using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// A fade through black each time it is enabled, its start events run as the fade to black begins (a bridge
/// swapped behind it), its end events once the screen is clear again.
/// </summary>
public class FadeInAndOut : Behaviour
{
    public EventList StartEvents = new(), EndEvents = new();
    public float initDelay = 0.5f, fadeinTime = 0.5f, middleTime = 0.3f, fadeoutTime = 0.5f;

    private readonly BlackCover _cover = new();

    protected override void OnEnable() => StartCoroutine(FadeInCo());

    protected override void OnDisable() => _cover.Lift(fadeoutTime);

    public virtual IEnumerator FadeInCo()
    {
        yield return new WaitForSeconds(initDelay);
        StartEvents.Invoke();
        _cover.Drop(fadeinTime);
        yield return new WaitForSeconds(fadeinTime + middleTime);
        _cover.Lift(fadeoutTime);
        yield return new WaitForSeconds(fadeoutTime);
        EndEvents.Invoke();
    }
}
