using Engine.Core;
using Engine.StateGraphs;

namespace Game.Tests.Scene;

/// <summary>Graphs built in code around one game action, for the action tests.</summary>
internal static class ActionGraph
{
    /// <summary>A graph whose state "Act" holds the action (entered on "go") and moves to "Done" on "done" (or "yes" or "no"); references are its slots.</summary>
    public static StateGraph Of(StateGraphAction action, params GameObject[] references) => Of([action], references);

    public static StateGraph Of(IEnumerable<StateGraphAction> actions, params GameObject[] references)
    {
        var go = new GameObject("Graph");
        var graph = go.AddComponent<StateGraph>();
        graph.References.AddRange(references);
        var data = new StateGraphData { StartState = "Idle" };
        data.States["Idle"] = new StateGraphState("Idle") { Transitions = { ["go"] = "Act" } };
        var act = new StateGraphState("Act") { Transitions = { ["done"] = "Done", ["leave"] = "Idle", ["yes"] = "Done", ["no"] = "Done" } };
        act.Actions.AddRange(actions);
        data.States["Act"] = act;
        data.States["Done"] = new StateGraphState("Done") { Transitions = { ["go"] = "Act" } };
        graph.Load(data);
        return graph;
    }

    /// <summary>A graph that takes the events "ended" and "arrived" and stays where it is, its history the proof.</summary>
    public static GameObject Receiver()
    {
        var graph = new GameObject("Receiver").AddComponent<StateGraph>();
        var data = new StateGraphData { StartState = "Waiting" };
        data.States["Waiting"] = new StateGraphState("Waiting") { Transitions = { ["ended"] = "Waiting", ["arrived"] = "Waiting" } };
        graph.Load(data);
        return graph.GameObject;
    }
}
