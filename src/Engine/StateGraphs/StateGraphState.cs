namespace Engine.StateGraphs;

/// <summary>A named state: its actions in order and its transitions from event name to target state.</summary>
public sealed class StateGraphState(string name)
{
    public string Name { get; } = name;
    public List<StateGraphAction> Actions { get; } = [];
    public Dictionary<string, string> Transitions { get; } = new(StringComparer.Ordinal);

    /// <summary>Parameters bound to graph variables: copied in at each entry.</summary>
    internal List<(StateGraphAction Action, Content.SerializedMember Member, string Variable)> Bindings { get; } = [];
}
