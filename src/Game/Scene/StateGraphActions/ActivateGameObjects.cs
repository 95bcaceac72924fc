using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Activates or deactivates every listed object that still exists (the list is taken when the graph is built).</summary>
public class ActivateGameObjects : StateGraphAction
{
    public int[] objs = [];
    public bool onoff;

    private int[] _listed = [];

    public override void OnPrepare() => _listed = [.. objs ?? []];

    public override void OnEnter()
    {
        foreach (int slot in _listed)
            if (GraphSlot.Object(this, slot) is { } go && go) go.SetActive(onoff);
        Finish();
    }
}
