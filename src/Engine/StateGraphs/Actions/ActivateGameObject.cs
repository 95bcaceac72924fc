namespace Engine.StateGraphs.Actions;

/// <summary>Activates or deactivates a referenced object, then finishes.</summary>
public sealed class ActivateGameObject : StateGraphAction
{
#pragma warning disable IDE1006
    public int target = -1;
    public bool activate = true;
#pragma warning restore IDE1006

    public override void OnEnter()
    {
        Graph.Resolve(target)?.SetActive(activate);
        Finish();
    }
}
