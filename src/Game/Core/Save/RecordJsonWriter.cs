/*
 * Turns a save record into JSON by walking the fields that RecordSchema lists for its type, so no
 * record type needs code of its own here. ToUtf8 sets up the buffer and writer, Write emits one
 * object, and WriteValue picks the form by field kind, calling Write again for a nested record.
 * RecordJsonReader reads the same kinds back, so a new kind needs a case in both.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Writes a save record as compact JSON: its public fields in declaration order under their own names, enums as
/// integers, 3-vectors as {"x","y","z"}, nested records as nested objects. Text stays unescaped UTF-8.
/// </summary>
public static class RecordJsonWriter
{
    /// <summary>
    /// The encoder still escapes double quotes, backslashes and control characters, so text holding
    /// them reads back intact.
    /// </summary>
    internal static readonly JsonWriterOptions Options = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The record's JSON as UTF-8 bytes (no byte-order mark).</summary>
    public static byte[] ToUtf8(object record)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(16 * 1024);
        // Disposing the writer flushes its last bytes into the buffer, so this scope must end
        // before WrittenSpan is read.
        using (var w = new Utf8JsonWriter(buffer, Options)) Write(w, record);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes the record as one JSON object.</summary>
    public static void Write(Utf8JsonWriter w, object record)
    {
        var schema = RecordSchema.Of(record.GetType());
        w.WriteStartObject();
        foreach (var f in schema.Fields)
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f, f.Get(record));
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Null text and lists are written as empty values, because the reader's token checks refuse a
    /// JSON null. A kind without a case would leave its property name without a value, and the
    /// writer would throw at the next name or closing brace.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, RecordField f, object? value)
    {
        switch (f.Kind)
        {
            case RecordFieldKind.String: w.WriteStringValue((string?)value ?? ""); break;
            case RecordFieldKind.Int: w.WriteNumberValue((int)value!); break;
            case RecordFieldKind.Bool: w.WriteBooleanValue((bool)value!); break;
            case RecordFieldKind.Float: WriteFloat(w, (float)value!); break;
            case RecordFieldKind.Enum: w.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case RecordFieldKind.IntArray: WriteInts(w, (int[]?)value ?? []); break;
            case RecordFieldKind.IntList: WriteInts(w, CollectionsAsSpan((List<int>?)value)); break;
            case RecordFieldKind.FloatList:
                w.WriteStartArray();
                foreach (var x in (List<float>?)value ?? []) WriteFloat(w, x);
                w.WriteEndArray();
                break;
            case RecordFieldKind.BoolList:
                w.WriteStartArray();
                foreach (var x in (List<bool>?)value ?? []) w.WriteBooleanValue(x);
                w.WriteEndArray();
                break;
            case RecordFieldKind.StringList:
                w.WriteStartArray();
                foreach (var x in (List<string>?)value ?? []) w.WriteStringValue(x ?? "");
                w.WriteEndArray();
                break;
            case RecordFieldKind.Vector3List:
                w.WriteStartArray();
                foreach (var v in (List<Vector3>?)value ?? []) WriteVector3(w, v);
                w.WriteEndArray();
                break;
            case RecordFieldKind.Record:
                if (value is not null) Write(w, value);
                else
                {
                    // An empty object reads back as a record with its creation defaults, so a null
                    // record does not return as null.
                    w.WriteStartObject();
                    w.WriteEndObject();
                }
                break;
        }
    }

    /// <summary>
    /// The span views the list's own storage without copying, so the list must not change size
    /// while it is being written.
    /// </summary>
    private static ReadOnlySpan<int> CollectionsAsSpan(List<int>? list)
        => list is null ? [] : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    private static void WriteInts(Utf8JsonWriter w, ReadOnlySpan<int> values)
    {
        w.WriteStartArray();
        foreach (var x in values) w.WriteNumberValue(x);
        w.WriteEndArray();
    }

    /// <summary>
    /// Each axis is checked alone: (1, NaN, 2) becomes {"x":1,"y":0,"z":2}.
    /// </summary>
    private static void WriteVector3(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartObject();
        w.WritePropertyName("x");
        WriteFloat(w, v.X);
        w.WritePropertyName("y");
        WriteFloat(w, v.Y);
        w.WritePropertyName("z");
        WriteFloat(w, v.Z);
        w.WriteEndObject();
    }

    // JSON has no NaN or infinity; a broken recording must not make the whole save fail.
    private static void WriteFloat(Utf8JsonWriter w, float x) => w.WriteNumberValue(float.IsFinite(x) ? x : 0f);
}
