namespace Engine.StateGraphs.Actions;

/// <summary>Activates or deactivates a referenced object, then finishes.</summary>
public sealed class ActivateGameObject : StateGraphAction
{
    public int target = -1;
    public bool activate = true;

    public override void OnEnter()
    {
        Graph.Resolve(target)?.SetActive(activate);
        Finish();
    }
}
