using Engine.Core;
using Engine.Physics;
using Engine.StateGraphs;

namespace Game.Demo;

/// <summary>Sends <see cref="EventName"/> to the state graph on this object when the player walks into its trigger.</summary>
public sealed class PlayerTriggerEvent : Behaviour
{
    public string EventName = "enter";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && GetComponent<StateGraph>() is { } graph) graph.SendEvent(EventName);
    }
}
