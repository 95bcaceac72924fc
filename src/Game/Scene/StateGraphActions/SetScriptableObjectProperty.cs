using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Writes the value given in the graph into the referenced field; a field the asset does not declare is left alone (logged).</summary>
public class SetScriptableObjectProperty : StateGraphAction
{
    public PropertyReference targetProperty = new();

    public override void OnEnter()
    {
        if (targetProperty is { } p) PropertyRoots.Of(Graph.Host).TrySet(p.root, p.path, p.value);
        Finish();
    }
}
