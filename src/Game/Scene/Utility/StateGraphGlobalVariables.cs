using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;

/// <summary>Lets scene events ask the state graphs' global bools: the answer goes to a graph as the event "true" or "false".</summary>
public class StateGraphGlobalVariables : Behaviour
{
    /// <summary>Sends "true" or "false" to the state graph on <paramref name="target"/> as the global bool <paramref name="name"/> stands; one never set reads false.</summary>
    [SceneCallable]
    public void CheckBoolGlobal(GameObject target, string name)
    {
        if (target is null || !target || target.GetComponent<StateGraph>() is not { } graph)
        {
            Log.Warning($"{GameObject.Name}: no state graph to tell the global '{name}' to.", this);
            return;
        }
        var globals = StateGraphGlobals.Current;
        if (!globals.Has(name)) Log.Warning($"{GameObject.Name}: the global bool '{name}' was never set; it reads false.", this);
        graph.SendEvent(globals.GetBool(name) ? "true" : "false");
    }
}
