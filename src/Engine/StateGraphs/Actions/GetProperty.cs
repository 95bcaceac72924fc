namespace Engine.StateGraphs.Actions;

/// <summary>
/// Reads a property: copies it into the graph variable <see cref="variable"/> when one is named, and sends
/// <see cref="isTrue"/> or <see cref="isFalse"/> by its value (a bool, or whether it equals <see cref="compareTo"/>); then finishes.
/// </summary>
public sealed class GetProperty : StateGraphAction
{
    public string root = "GameData";
    public string path = "";
    public string variable = "";
    public string compareTo = "";
    public string isTrue = "";
    public string isFalse = "";

    public override void OnEnter()
    {
        if (PropertyRoots.Of(Graph.Host).TryGet(root, path, out var v) && v is not null)
        {
            if (variable.Length > 0) Graph.Variables.Set(variable, v is Enum ? System.Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : v);
            bool yes = compareTo.Length == 0 ? v is true : Equals(PropertyRoots.Convert(compareTo, v.GetType()), v);
            SendEvent(yes ? isTrue : isFalse);
        }
        Finish();
    }
}
