using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>A row that older graphs still hold but that has nothing left to do: it finishes at once.</summary>
public abstract class InertAction : StateGraphAction
{
    public sealed override void OnEnter() => Finish();
}
