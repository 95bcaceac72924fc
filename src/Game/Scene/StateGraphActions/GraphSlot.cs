using Engine.Core;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>
/// Scene objects that game actions name: a slot of the graph component's reference list, −1 the graph's own
/// object, and any lower number no object (a parameter left unset).
/// </summary>
public static class GraphSlot
{
    public const int None = -2;

    public static GameObject? Object(StateGraphAction action, int slot) => slot < -1 ? null : action.Graph.Resolve(slot);

    public static T? Get<T>(StateGraphAction action, int slot) where T : Component => Object(action, slot)?.GetComponent<T>();

    /// <summary>Sends <paramref name="eventName"/> to the graph on the object in <paramref name="slot"/>, when there is one.</summary>
    public static void Send(StateGraphAction action, int slot, string eventName)
    {
        if (!string.IsNullOrEmpty(eventName) && Get<StateGraph>(action, slot) is { } graph) graph.SendEvent(eventName);
    }
}
