namespace Engine.Animation;

/// <summary>A layer of a controller: its states, the one it starts in and the transitions from any state.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, AnimatorState[] states, int defaultState, AnimatorTransition[] anyState)
    {
        Name = name;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyState;
    }

    public string Name { get; }

    public AnimatorState[] States { get; }

    /// <summary>Index of the state the layer starts in and returns to on rebind.</summary>
    public int DefaultState { get; }

    /// <summary>Transitions tested from every state, before the current state's own.</summary>
    public AnimatorTransition[] AnyStateTransitions { get; }

    /// <summary>Index of the state with that name hash, or −1.</summary>
    public int IndexOf(int nameHash)
    {
        for (int i = 0; i < States.Length; i++)
            if (States[i].NameHash == nameHash) return i;
        return -1;
    }
}
