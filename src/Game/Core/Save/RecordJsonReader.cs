using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Applies JSON onto an existing save record: a member present replaces the field of that name (lists and arrays
/// are replaced, never appended to), a nested object is applied onto the member record in place, absent members
/// keep their values and unknown members are ignored. Applying is all or nothing: the whole text is read and
/// checked against the record's fields first, so a value of the wrong kind changes nothing and throws.
/// The text is read in one forward pass, with no document or per-member strings built on the way.
/// </summary>
public static class RecordJsonReader
{
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 16 };

    /// <summary>Applies the UTF-8 JSON onto <paramref name="target"/>; throws <see cref="JsonException"/> or <see cref="FormatException"/> without changing it.</summary>
    public static void Apply(ReadOnlyMemory<byte> utf8, object target)
    {
        var reader = new Utf8JsonReader(utf8.Span, ReaderOptions);
        // Every value is read and checked into this list first; only a text that read whole is assigned.
        var pending = new List<(object Owner, RecordField Field, object? Value)>(128);
        Next(ref reader);
        ApplyObject(ref reader, target, RecordSchema.Of(target.GetType()), pending);
        // Anything but white space after the record is malformed; the reader throws on it.
        if (reader.Read()) throw new JsonException("Text follows the save record.");
        foreach (var (owner, field, value) in pending) field.Set(owner, value);
    }

    private static void ApplyObject(ref Utf8JsonReader r, object target, RecordSchema schema, List<(object, RecordField, object?)> pending)
    {
        Expect(ref r, JsonTokenType.StartObject, schema.Type.Name);
        Span<char> name = stackalloc char[64];
        while (true)
        {
            Next(ref r);
            if (r.TokenType == JsonTokenType.EndObject) return;
            bool known = TryField(ref r, schema, name, out var f);
            Next(ref r);
            if (!known)
            {
                r.Skip();
                continue;
            }
            ApplyMember(ref r, target, schema, f, pending);
        }
    }

    private static bool TryField(ref Utf8JsonReader r, RecordSchema schema, scoped Span<char> scratch, out RecordField field)
    {
        // Field names are short: copy into a stack buffer and look up by span; a longer name is no field.
        try
        {
            int length = r.HasValueSequence || r.ValueIsEscaped || r.ValueSpan.Length > scratch.Length ? -1 : r.CopyString(scratch);
            if (length < 0) return schema.TryGet(r.GetString()!, out field);
            return schema.TryGet(scratch[..length], out field);
        }
        catch (InvalidOperationException)
        {
            // A member name that is not valid text (bad UTF-8, a lone surrogate) is a mismatch like any other.
            throw Mismatch(schema.Type.Name, "an object with names of valid text");
        }
    }

    private static void ApplyMember(ref Utf8JsonReader r, object owner, RecordSchema schema, RecordField f, List<(object, RecordField, object?)> pending)
    {
        if (f.Kind == RecordFieldKind.Record)
        {
            var nested = f.Get(owner);
            if (nested is null)
            {
                nested = Activator.CreateInstance(f.Info.FieldType)!;
                pending.Add((owner, f, nested));
            }
            ApplyObject(ref r, nested, RecordSchema.Of(f.Info.FieldType), pending);
            return;
        }
        object? value = f.Kind switch
        {
            RecordFieldKind.String => ReadString(ref r, f.Name),
            RecordFieldKind.Int => ReadInt(ref r, f.Name),
            RecordFieldKind.Bool => ReadBool(ref r, f.Name),
            RecordFieldKind.Float => ReadFloat(ref r, f.Name),
            RecordFieldKind.Enum => ReadEnum(ref r, schema, f),
            RecordFieldKind.IntArray => ReadInts(ref r, f.Name).ToArray(),
            RecordFieldKind.IntList => ReadInts(ref r, f.Name),
            RecordFieldKind.FloatList => ReadFloats(ref r, f.Name),
            RecordFieldKind.BoolList => ReadBools(ref r, f.Name),
            RecordFieldKind.StringList => ReadStrings(ref r, f.Name),
            RecordFieldKind.Vector3List => ReadVectors(ref r, f.Name),
            _ => throw new FormatException($"Field {f.Name} has no reader."),
        };
        pending.Add((owner, f, value));
    }

    // One reader per element type: a generic one would take the reader through a delegate, which a ref struct cannot be.
    private static List<int> ReadInts(ref Utf8JsonReader r, string name)
    {
        var list = new List<int>();
        for (Expect(ref r, JsonTokenType.StartArray, name); NextItem(ref r);) list.Add(ReadInt(ref r, name));
        return list;
    }

    private static List<float> ReadFloats(ref Utf8JsonReader r, string name)
    {
        var list = new List<float>();
        for (Expect(ref r, JsonTokenType.StartArray, name); NextItem(ref r);) list.Add(ReadFloat(ref r, name));
        return list;
    }

    private static List<bool> ReadBools(ref Utf8JsonReader r, string name)
    {
        var list = new List<bool>();
        for (Expect(ref r, JsonTokenType.StartArray, name); NextItem(ref r);) list.Add(ReadBool(ref r, name));
        return list;
    }

    private static List<string> ReadStrings(ref Utf8JsonReader r, string name)
    {
        var list = new List<string>();
        for (Expect(ref r, JsonTokenType.StartArray, name); NextItem(ref r);) list.Add(ReadString(ref r, name));
        return list;
    }

    private static List<Vector3> ReadVectors(ref Utf8JsonReader r, string name)
    {
        var list = new List<Vector3>();
        for (Expect(ref r, JsonTokenType.StartArray, name); NextItem(ref r);) list.Add(ReadVector3(ref r, name));
        return list;
    }

    /// <summary>Moves to the next array item; false at the array's end.</summary>
    private static bool NextItem(ref Utf8JsonReader r)
    {
        Next(ref r);
        return r.TokenType != JsonTokenType.EndArray;
    }

    private static string ReadString(ref Utf8JsonReader r, string name)
    {
        Expect(ref r, JsonTokenType.String, name);
        try
        {
            return r.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Text that is not valid UTF-8, or a lone surrogate escape.
            throw Mismatch(name, "valid text");
        }
    }

    // A number outside the enum's members reads as the field's default, so no code meets an unnamed state.
    private static object ReadEnum(ref Utf8JsonReader r, RecordSchema schema, RecordField f)
    {
        int number = ReadInt(ref r, f.Name);
        var value = Enum.ToObject(f.Info.FieldType, number);
        if (Enum.IsDefined(f.Info.FieldType, value)) return value;
        Log.Warning($"Save member '{f.Name}' holds {number}, which is not one of its values; it reads as its default.");
        return schema.DefaultOf(f)!;
    }

    private static int ReadInt(ref Utf8JsonReader r, string name)
        => r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int v) ? v : throw Mismatch(name, "an integer");

    private static float ReadFloat(ref Utf8JsonReader r, string name)
        => r.TokenType == JsonTokenType.Number && r.TryGetSingle(out float v) && float.IsFinite(v) ? v : throw Mismatch(name, "a number");

    private static bool ReadBool(ref Utf8JsonReader r, string name) => r.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Mismatch(name, "true or false"),
    };

    private static Vector3 ReadVector3(ref Utf8JsonReader r, string name)
    {
        Expect(ref r, JsonTokenType.StartObject, name);
        var v = Vector3.Zero;
        while (true)
        {
            Next(ref r);
            if (r.TokenType == JsonTokenType.EndObject) return v;
            // Names are compared as UTF-8 in place: thousands of recorded positions would otherwise make as many strings.
            int axis = r.ValueTextEquals("x"u8) ? 0 : r.ValueTextEquals("y"u8) ? 1 : r.ValueTextEquals("z"u8) ? 2 : -1;
            Next(ref r);
            if (axis < 0) r.Skip();
            else v[axis] = ReadFloat(ref r, name);
        }
    }

    private static void Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("The save record ends early.");
    }

    private static void Expect(ref Utf8JsonReader r, JsonTokenType token, string name)
    {
        if (r.TokenType != token) throw Mismatch(name, token.ToString());
    }

    private static FormatException Mismatch(string name, string expected) => new($"Member '{name}' is not {expected}.");
}
