namespace Engine.StateGraphs;

/// <summary>
/// The declared fields of one property root (the save record, a data asset), reached by a dotted path of
/// field names ("m_story.xiu_state"). The owner supplies it from its own field table; nothing here reflects
/// on arbitrary types. Leaf fields are bool, int, float, string or enum.
/// </summary>
public interface IPropertyTable
{
    /// <summary>The type of the leaf field at <paramref name="path"/>, or null when some name on the path is not declared.</summary>
    Type? FieldType(string path);

    bool TryGet(string path, out object? value);

    /// <summary>Writes a value already of the field's type.</summary>
    bool TrySet(string path, object value);
}
