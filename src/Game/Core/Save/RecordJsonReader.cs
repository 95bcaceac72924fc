using System.Numerics;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Applies JSON onto an existing save record: a member present replaces the field of that name (lists and arrays
/// are replaced, never appended to), a nested object is applied onto the member record in place, absent members
/// keep their values and unknown members are ignored. Applying is all or nothing: the whole text is checked
/// against the record's fields first, so a value of the wrong kind changes nothing and throws.
/// </summary>
public static class RecordJsonReader
{
    private static readonly JsonDocumentOptions DocOptions = new() { MaxDepth = 16 };

    /// <summary>Applies the UTF-8 JSON onto <paramref name="target"/>; throws <see cref="JsonException"/> or <see cref="FormatException"/> without changing it.</summary>
    public static void Apply(ReadOnlyMemory<byte> utf8, object target)
    {
        using var doc = JsonDocument.Parse(utf8, DocOptions);
        // Every value is read and checked into this list first; only a text that read whole is assigned.
        var pending = new List<(object Owner, RecordField Field, object? Value)>(128);
        ApplyObject(doc.RootElement, target, RecordSchema.Of(target.GetType()), pending);
        foreach (var (owner, field, value) in pending) field.Set(owner, value);
    }

    private static void ApplyObject(JsonElement obj, object target, RecordSchema schema, List<(object, RecordField, object?)> pending)
    {
        Expect(obj, JsonValueKind.Object, schema.Type.Name);
        foreach (var p in obj.EnumerateObject())
        {
            if (!schema.TryGet(p.Name, out var f)) continue;
            ApplyMember(p.Value, target, f, pending);
        }
    }

    private static void ApplyMember(JsonElement e, object owner, RecordField f, List<(object, RecordField, object?)> pending)
    {
        if (f.Kind == RecordFieldKind.Record)
        {
            var nested = f.Get(owner);
            if (nested is null)
            {
                nested = Activator.CreateInstance(f.Info.FieldType)!;
                pending.Add((owner, f, nested));
            }
            ApplyObject(e, nested, RecordSchema.Of(f.Info.FieldType), pending);
            return;
        }
        object? value = f.Kind switch
        {
            RecordFieldKind.String => ReadString(e, f.Name),
            RecordFieldKind.Int => ReadInt(e, f.Name),
            RecordFieldKind.Bool => ReadBool(e, f.Name),
            RecordFieldKind.Float => ReadFloat(e, f.Name),
            RecordFieldKind.Enum => Enum.ToObject(f.Info.FieldType, ReadInt(e, f.Name)),
            RecordFieldKind.IntArray => ReadList(e, f.Name, ReadInt).ToArray(),
            RecordFieldKind.IntList => ReadList(e, f.Name, ReadInt),
            RecordFieldKind.FloatList => ReadList(e, f.Name, ReadFloat),
            RecordFieldKind.BoolList => ReadList(e, f.Name, ReadBool),
            RecordFieldKind.StringList => ReadList(e, f.Name, ReadString),
            RecordFieldKind.Vector3List => ReadList(e, f.Name, ReadVector3),
            _ => throw new FormatException($"Field {f.Name} has no reader."),
        };
        pending.Add((owner, f, value));
    }

    private static List<T> ReadList<T>(JsonElement e, string name, Func<JsonElement, string, T> read)
    {
        Expect(e, JsonValueKind.Array, name);
        var list = new List<T>(e.GetArrayLength());
        foreach (var item in e.EnumerateArray()) list.Add(read(item, name));
        return list;
    }

    private static string ReadString(JsonElement e, string name)
    {
        Expect(e, JsonValueKind.String, name);
        return e.GetString()!;
    }

    private static int ReadInt(JsonElement e, string name)
        => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : throw Mismatch(name, "an integer");

    private static float ReadFloat(JsonElement e, string name)
        => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v) ? v : throw Mismatch(name, "a number");

    private static bool ReadBool(JsonElement e, string name) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(name, "true or false"),
    };

    private static Vector3 ReadVector3(JsonElement e, string name)
    {
        Expect(e, JsonValueKind.Object, name);
        var v = Vector3.Zero;
        // Names are compared as UTF-8 in place: thousands of recorded positions would otherwise make as many strings.
        foreach (var p in e.EnumerateObject())
        {
            if (p.NameEquals("x"u8)) v.X = ReadFloat(p.Value, name);
            else if (p.NameEquals("y"u8)) v.Y = ReadFloat(p.Value, name);
            else if (p.NameEquals("z"u8)) v.Z = ReadFloat(p.Value, name);
        }
        return v;
    }

    private static void Expect(JsonElement e, JsonValueKind kind, string name)
    {
        if (e.ValueKind != kind) throw Mismatch(name, kind.ToString());
    }

    private static FormatException Mismatch(string name, string expected) => new($"Member '{name}' is not {expected}.");
}
