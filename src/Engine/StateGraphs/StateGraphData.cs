namespace Engine.StateGraphs;

/// <summary>A built graph: its states by name, the start state and the graph variables.</summary>
public sealed class StateGraphData
{
    public Dictionary<string, StateGraphState> States { get; } = new(StringComparer.Ordinal);
    public string StartState { get; set; } = "";
    public StateGraphVariables Variables { get; } = new();
}
