using Engine.Core;
using Engine.Physics;
using Engine.StateGraphs;
using Engine.Timing;

namespace Game.Demo;

/// <summary>
/// Sends <see cref="EventName"/> to the state graph on this object when the player walks into its trigger, or,
/// with <see cref="StaySeconds"/>, once the player has stood in it that long (so walking through does nothing).
/// </summary>
public sealed class PlayerTriggerEvent : Behaviour
{
    public string EventName = "enter";

    /// <summary>Seconds the player must stay inside; 0 sends on entering.</summary>
    public float StaySeconds;

    private float _inside = -1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        if (StaySeconds <= 0f) Send();
        else _inside = 0f;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) _inside = -1f;
    }

    protected override void Update()
    {
        if (_inside < 0f) return;
        _inside += GameTime.DeltaTime;
        if (_inside < StaySeconds) return;
        _inside = -1f;
        Send();
    }

    private void Send() => GetComponent<StateGraph>()?.SendEvent(EventName);
}
