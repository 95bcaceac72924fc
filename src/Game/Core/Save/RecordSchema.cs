using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Game.Core;

/// <summary>
/// The fixed field table of one save-record type: its public instance fields in declaration order, each with
/// its value shape. Built once per type from the type's own declaration, so JSON member names only ever select
/// among these declared fields.
/// </summary>
internal sealed class RecordSchema
{
    private static readonly ConcurrentDictionary<Type, RecordSchema> Cache = new();

    private readonly Dictionary<string, RecordField> _byName = new(StringComparer.Ordinal);

    private RecordSchema(Type type)
    {
        Type = type;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Reflection does not promise declaration order; metadata tokens follow it.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var list = new RecordField[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            list[i] = new RecordField(fields[i], KindOf(fields[i].FieldType));
            _byName[fields[i].Name] = list[i];
        }
        Fields = list;
        _fresh = new Lazy<object>(() => Activator.CreateInstance(type)!);
    }

    public Type Type { get; }

    /// <summary>The fields in declaration order.</summary>
    public RecordField[] Fields { get; }

    public static RecordSchema Of(Type type) => Cache.GetOrAdd(type, static t => new RecordSchema(t));

    public bool TryGet(string name, out RecordField field) => _byName.TryGetValue(name, out field!);

    /// <summary>The field of a name given as characters, without making a string of it.</summary>
    public bool TryGet(ReadOnlySpan<char> name, out RecordField field) => _byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out field!);

    /// <summary>The value a freshly made record of this type holds in <paramref name="field"/>.</summary>
    public object? DefaultOf(RecordField field) => field.Get(_fresh.Value);

    private readonly Lazy<object> _fresh;

    private static RecordFieldKind KindOf(Type t)
    {
        if (t == typeof(string)) return RecordFieldKind.String;
        if (t == typeof(int)) return RecordFieldKind.Int;
        if (t == typeof(bool)) return RecordFieldKind.Bool;
        if (t == typeof(float)) return RecordFieldKind.Float;
        if (t.IsEnum && Enum.GetUnderlyingType(t) == typeof(int)) return RecordFieldKind.Enum;
        if (t == typeof(int[])) return RecordFieldKind.IntArray;
        if (t == typeof(List<int>)) return RecordFieldKind.IntList;
        if (t == typeof(List<float>)) return RecordFieldKind.FloatList;
        if (t == typeof(List<bool>)) return RecordFieldKind.BoolList;
        if (t == typeof(List<string>)) return RecordFieldKind.StringList;
        if (t == typeof(List<Vector3>)) return RecordFieldKind.Vector3List;
        if (t.IsClass && t.GetConstructor(Type.EmptyTypes) is not null) return RecordFieldKind.Record;
        throw new NotSupportedException($"Save records cannot hold a field of type {t.Name}.");
    }
}
