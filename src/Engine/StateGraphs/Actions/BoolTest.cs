namespace Engine.StateGraphs.Actions;

/// <summary>Sends <see cref="isTrue"/> or <see cref="isFalse"/> by a bool variable (graph or global), then finishes.</summary>
public sealed class BoolTest : StateGraphAction
{
    public string variable = "";
    public bool global;
    public string isTrue = "";
    public string isFalse = "";

    public override void OnEnter()
    {
        var vars = global ? StateGraphGlobals.Of(Graph.Host) : Graph.Variables;
        SendEvent(vars.GetBool(variable) ? isTrue : isFalse);
        Finish();
    }
}
