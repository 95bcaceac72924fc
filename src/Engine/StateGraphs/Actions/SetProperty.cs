namespace Engine.StateGraphs.Actions;

/// <summary>
/// Writes a property (<see cref="root"/> and the dotted <see cref="path"/>) to the constant <see cref="value"/>,
/// or to the graph variable <see cref="variable"/> when one is named, converted to the field's type; then finishes.
/// </summary>
public sealed class SetProperty : StateGraphAction
{
    public string root = "GameData";
    public string path = "";
    public string value = "";
    public string variable = "";

    public override void OnEnter()
    {
        object? v = variable.Length > 0 ? Graph.Variables.Get(variable) : value;
        PropertyRoots.Of(Graph.Host).TrySet(root, path, v);
        Finish();
    }
}
