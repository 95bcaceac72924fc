using Engine.Core;

namespace Engine.StateGraphs.Actions;

/// <summary>Sends an event to the graph on a referenced object (slot −1: this graph) and finishes.</summary>
public sealed class SendEvent : StateGraphAction
{
    public string eventName = "";
    public int target = -1;

    public override void OnEnter()
    {
        var go = Graph.Resolve(target);
        var graph = target < 0 ? Graph : go?.GetComponent<StateGraph>();
        if (graph is null) Diagnostics.Log.Warning($"SendEvent: no graph in slot {target} of '{Owner.Name}'.");
        else graph.SendEvent(eventName);
        Finish();
    }
}
