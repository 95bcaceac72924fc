/*
 * Puts a reflected field or property behind one name, type, getter and setter, so users of
 * DataTypeInfo.Members need not tell them apart.
 */
using System.Reflection;

namespace Engine.Content;

/// <summary>One field or property that scene, template and data files may set and that instantiate copies.</summary>
public sealed class SerializedMember
{
    /// <summary>
    /// Exactly one of these two is non-null, depending on the constructor used.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal SerializedMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    internal SerializedMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }
    public Type Type { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>
    /// For a struct target the write lands in the boxed copy, so the caller must keep that box.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
