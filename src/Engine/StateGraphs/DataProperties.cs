using Engine.Content;

namespace Engine.StateGraphs;

/// <summary>
/// The property table of a data asset: a dotted path walks the serialised members its type declares
/// (<see cref="DataTypeInfo"/>, worked out from code), through nested data objects to a bool, int, float, string or enum.
/// </summary>
public sealed class DataProperties(object asset) : IPropertyTable
{
    public Type? FieldType(string path) => Walk(path, out _, out var member) ? member!.Type : null;

    public bool TryGet(string path, out object? value)
    {
        value = null;
        if (!Walk(path, out var owner, out var member)) return false;
        value = member!.Get(owner!);
        return true;
    }

    public bool TrySet(string path, object value)
    {
        if (!Walk(path, out var owner, out var member) || !member!.Type.IsInstanceOfType(value)) return false;
        member.Set(owner!, value);
        return true;
    }

    private static bool IsLeaf(Type t) => t == typeof(bool) || t == typeof(int) || t == typeof(float) || t == typeof(string) || t.IsEnum;

    private bool Walk(string path, out object? owner, out SerializedMember? member)
    {
        owner = asset;
        member = null;
        var names = path.Split('.');
        for (int i = 0; i < names.Length; i++)
        {
            if (owner is null || DataTypeInfo.Of(owner.GetType()).Find(names[i]) is not { } m) return false;
            bool last = i == names.Length - 1;
            if (last != IsLeaf(m.Type)) return false;
            if (last) member = m;
            else owner = m.Get(owner);
        }
        return member is not null;
    }
}
