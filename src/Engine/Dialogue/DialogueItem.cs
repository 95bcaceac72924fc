namespace Engine.Dialogue;

/// <summary>
/// An item of a database with its declared fields ("Is_Collected"). Each field lives among the variables under
/// the name Item["key"].Field, so conditions and scripts read it, and the snapshot carries it, like a variable.
/// </summary>
public sealed class DialogueItem
{
    public string Name { get; init; } = "";

    /// <summary>The fields, each declared under its variable name (see <see cref="FieldName"/>).</summary>
    public List<DialogueVariable> Fields { get; } = [];

    /// <summary>The variable name of an item's field.</summary>
    public static string FieldName(string item, string field) => "Item[\"" + item + "\"]." + field;
}
