using Engine.Core;
using Engine.Physics;

/// <summary>Runs <see cref="stayEvent"/> while the hero stays in the trigger (once a visit by default) and <see cref="exitEvent"/> when the hero leaves.</summary>
public class SceneEventCollider : Behaviour
{
    public bool isDetecting = true;
    public bool onlyTriggerOnce = true;
    public bool onExitResetIsTriggered = true;
    public EventList stayEvent = new();
    public EventList exitEvent = new();
    [NonSerializedData] public bool isTriggered;

    /// <summary>Turns detection on or off.</summary>
    [SceneCallable]
    public void SetDetecting(bool detecting) => isDetecting = detecting;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!isDetecting || !other.GameObject.CompareTag("Player")) return;
        if (!onlyTriggerOnce)
        {
            stayEvent.Invoke();
            return;
        }
        if (isTriggered) return;
        stayEvent.Invoke();
        isTriggered = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!isDetecting || !other.GameObject.CompareTag("Player")) return;
        if (onExitResetIsTriggered) isTriggered = false;
        exitEvent.Invoke();
    }
}
