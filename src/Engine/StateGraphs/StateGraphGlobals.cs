using Engine.Core;

namespace Engine.StateGraphs;

/// <summary>The host's global graph variables, shared by every graph.</summary>
public static class StateGraphGlobals
{
    public static StateGraphVariables Of(EngineHost host) => host.GetOrAddService(static _ => new StateGraphVariables());

    /// <summary>The current host's global variables.</summary>
    public static StateGraphVariables Current => Of(EngineHost.Current);
}
