using Engine.Core;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script events sent to visual state graphs.</summary>
public static class LevelScriptStateGraph
{
    /// <summary>The graph on the level's start-up events object receives the event.</summary>
    public static void SendToInitEvent(string eventName) => SendEvent(LevelManager.Instance?.InitEvents, eventName);

    public static void SendEvent(GameObject? target, string eventName)
    {
        if (target is not null && target && target.GetComponent<StateGraph>() is { } graph) graph.SendEvent(eventName);
    }
}
