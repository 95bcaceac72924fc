using System.Reflection;

namespace Game.Core;

/// <summary>One declared field of a save-record type and its value shape.</summary>
internal sealed class RecordField(FieldInfo info, RecordFieldKind kind)
{
    public FieldInfo Info { get; } = info;
    public RecordFieldKind Kind { get; } = kind;
    public string Name => Info.Name;
    public object? Get(object owner) => Info.GetValue(owner);
    public void Set(object owner, object? value) => Info.SetValue(owner, value);
}
