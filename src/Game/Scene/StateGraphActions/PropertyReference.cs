namespace StateGraphActions;

/// <summary>A declared field of a registered data asset (its root and dotted path) and the value a graph writes into it.</summary>
public sealed class PropertyReference
{
    public string root = "GameData";
    public string path = "";
    public string value = "";
}
