using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sends <see cref="eventName"/> to the level's start-up graph, when the level has one.</summary>
public class SendToInitEvent : StateGraphAction
{
    public string eventName = "";

    public override void OnEnter()
    {
        GraphOf(this)?.SendEvent(eventName);
        Finish();
    }

    /// <summary>The state graph on the level's start-up object, or null.</summary>
    public static StateGraph? GraphOf(StateGraphAction action) => LevelManager.Instance?.InitEvents?.GetComponent<StateGraph>();
}
