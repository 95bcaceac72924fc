namespace Engine.StateGraphs.Actions;

/// <summary>Sets a graph variable (or a global one) to a bool, number or text value, then finishes.</summary>
public sealed class SetVariable : StateGraphAction
{
    public string variable = "";
    public string value = "";
    public bool global;

    public override void OnEnter()
    {
        var vars = global ? StateGraphGlobals.Of(Graph.Host) : Graph.Variables;
        vars.Set(variable, Parse(value));
        Finish();
    }

    private static object Parse(string text)
    {
        if (bool.TryParse(text, out bool b)) return b;
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i)) return i;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
        return text;
    }
}
