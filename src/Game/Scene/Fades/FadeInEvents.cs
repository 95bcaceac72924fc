using System.Collections;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// Covers a change of scenery with a fade through black each time it is enabled: while the screen is black it
/// runs its events (and may give the camera a new target), then fades back and runs its end events.
/// </summary>
public class FadeInEvents : Behaviour
{
    public float InitDelay = 1f;

    /// <summary>Duration of the fade to black.</summary>
    public float FadeInTime = 0.5f;

    /// <summary>Wait after the fade to black has started, before <see cref="events"/>.</summary>
    public float FadeInEventDelay = 0.8f;

    public EventList events = new();
    public EventList endEvents = new();

    /// <summary>Wait after <see cref="events"/> before the fade back starts.</summary>
    public float FadeOutTime = 0.5f;

    /// <summary>Both the duration of the fade back and the wait after it has started, before <see cref="endEvents"/>.</summary>
    public float FadeOutEventDelay = 0.8f;

    public GameObject? Target;
    public bool SetCameraToTarget;

    private readonly BlackCover _cover = new();

    protected override void OnEnable() => StartCoroutine(SetCameraWithFadeCo(Target));

    // Stopped half-way, the sequence still brings the screen back.
    protected override void OnDisable() => _cover.Lift(FadeOutEventDelay);

    public virtual IEnumerator SetCameraWithFadeCo(GameObject? target)
    {
        yield return new WaitForSeconds(InitDelay);
        _cover.Drop(FadeInTime);
        yield return new WaitForSeconds(FadeInEventDelay);
        if (SetCameraToTarget)
        {
            if (target is not null && target) PlayerCamera.FollowOnly(target.Transform, System.Numerics.Vector2.Zero);
            else Engine.Diagnostics.Log.Info($"FadeInEvents '{Name}': no target for the camera.");
        }
        events.Invoke();
        yield return new WaitForSeconds(FadeOutTime);
        _cover.Lift(FadeOutEventDelay);
        yield return new WaitForSeconds(FadeOutEventDelay);
        endEvents.Invoke();
    }
}
