using Engine.Core;
using Engine.Rendering;
using Engine.StateGraphs;

namespace Game.Demo;

/// <summary>Shows the current state of a graph on this object's world label (rewritten only when the state changes).</summary>
public sealed class GraphStateSign : Behaviour
{
    private string _shown = "";

    [SerializeField] public StateGraph? Graph { get; set; }

    protected override void Update()
    {
        if (Graph is null || GetComponent<TextLabel>() is not { } label || Graph.CurrentStateName == _shown) return;
        _shown = Graph.CurrentStateName;
        label.Text = _shown;
    }
}
