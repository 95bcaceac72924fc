using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// The live values of the declared conversation variables. Snapshots are data only: JSON {name: value},
/// and a tolerant reader for the older "name = value" form. Undeclared names and values of the wrong type
/// are skipped; nothing is ever evaluated.
/// </summary>
public sealed partial class DialogueVariables
{
    private readonly Dictionary<string, DialogueVariable> _declared = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DialogueValue> _values = new(StringComparer.Ordinal);

    /// <summary>Declares a database's variables (keeping values already set for names declared before).</summary>
    public void Declare(IEnumerable<DialogueVariable> variables)
    {
        foreach (var v in variables)
        {
            if (_declared.TryAdd(v.Name, v)) _values[v.Name] = v.Initial;
        }
    }

    /// <summary>Every declared variable back to its initial value.</summary>
    public void ResetAll()
    {
        foreach (var v in _declared.Values) _values[v.Name] = v.Initial;
    }

    public bool IsDeclared(string name) => _declared.ContainsKey(name);

    /// <summary>The declared type of a name; false for an undeclared one.</summary>
    public bool TryGetType(string name, out VariableType type)
    {
        bool found = _declared.TryGetValue(name, out var decl);
        type = found ? decl!.Type : default;
        return found;
    }

    /// <summary>The current value of a declared name.</summary>
    public bool TryGet(string name, out DialogueValue value) => _values.TryGetValue(name, out value);

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v.AsBool;

    public int GetInt(string name) => _values.TryGetValue(name, out var v) ? v.AsInt : 0;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v.AsFloat : 0f;

    public string GetText(string name) => _values.TryGetValue(name, out var v) ? v.AsText : "";

    /// <summary>Sets a declared name to a value of its type (an int widens to a float); false and unchanged otherwise.</summary>
    public bool SetValue(string name, DialogueValue value)
    {
        if (!_declared.TryGetValue(name, out var decl) || !value.TryConvert(decl.Type, out var v)) return false;
        if (v.Type == VariableType.Float && !float.IsFinite(v.AsFloat)) return false;
        _values[name] = v;
        return true;
    }

    /// <summary>Sets a declared variable; the value is converted to the declared type. Unknown names are ignored (false).</summary>
    public bool Set(string name, object value)
    {
        if (!_declared.TryGetValue(name, out var decl)) return false;
        var converted = Coerce(value, decl.Type);
        if (converted is not { } v || v.Type == VariableType.Float && !float.IsFinite(v.AsFloat)) return false;
        _values[name] = v;
        return true;
    }

    /// <summary>All current values as one JSON object.</summary>
    public string GetSnapshot()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            foreach (var (name, value) in _values)
            {
                switch (value.Type)
                {
                    case VariableType.Bool: w.WriteBoolean(name, value.AsBool); break;
                    case VariableType.Int: w.WriteNumber(name, value.AsInt); break;
                    case VariableType.Float when float.IsFinite(value.AsFloat): w.WriteNumber(name, value.AsFloat); break;
                    case VariableType.Float: Log.Warning($"Dialogue variable '{name}' holds no finite number; left out of the snapshot."); break;
                    default: w.WriteString(name, value.AsText); break;
                }
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Applies a snapshot: the JSON form, else the older "name = value" form. Returns how many values were taken.
    /// An entry whose value cannot be read (a bad escape, a number out of range) is skipped, with one log line
    /// for the snapshot; the other entries still apply.
    /// </summary>
    public int ApplySnapshot(string? snapshot)
    {
        if (string.IsNullOrWhiteSpace(snapshot)) return 0;
        var skipped = new List<string>();
        bool looksJson = snapshot.TrimStart().StartsWith('{');
        int count = 0;
        bool readAsJson = looksJson && TryApplyJson(snapshot, skipped, out count);
        if (!readAsJson) count = ApplyPairs(snapshot, skipped);
        if (skipped.Count > 0) Log.Warning($"Dialogue snapshot: {skipped.Count} unreadable entries skipped ({string.Join(", ", skipped)}).");
        // A snapshot that opens as JSON but does not parse, and holds no older pairs either, is lost as a whole.
        else if (looksJson && !readAsJson && count == 0) Log.Warning("Dialogue snapshot could not be read; no value taken.");
        return count;
    }

    private bool TryApplyJson(string json, List<string> skipped, out int count)
    {
        count = 0;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                object? v = p.Value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => p.Value.TryGetInt32(out int i) ? i : FiniteOrNull(p.Value.GetDouble()),
                    JsonValueKind.String => p.Value.GetString(),
                    _ => null,
                };
                if (v is null) skipped.Add(p.Name);
                else if (SetExact(p.Name, v)) count++;
            }
        }
        return true;
    }

    private int ApplyPairs(string text, List<string> skipped)
    {
        int count = 0;
        foreach (Match m in PairPattern().Matches(text))
        {
            var raw = m.Groups["value"].Value;
            object? v = raw switch
            {
                "true" => true,
                "false" => false,
                _ when raw.StartsWith('"') => Unescape(raw[1..^1]),
                _ when !raw.Contains('.') && int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => i,
                _ => FiniteOrNull(double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture)),
            };
            if (v is null) skipped.Add(m.Groups["name"].Value);
            else if (SetExact(m.Groups["name"].Value, v)) count++;
        }
        return count;
    }

    // A number a float cannot hold would make the next snapshot unwritable.
    private static object? FiniteOrNull(double d) => float.IsFinite((float)d) ? (float)d : null;

    // The escapes of the older form: \\ \" \' \n \r \t, \uXXXX and a decimal \ddd up to 255; any other escape
    // makes the value unreadable.
    private static string? Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var b = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\')
            {
                b.Append(s[i]);
                continue;
            }
            if (++i >= s.Length) return null;
            char e = s[i];
            switch (e)
            {
                case '\\' or '"' or '\'': b.Append(e); break;
                case 'n': b.Append('\n'); break;
                case 'r': b.Append('\r'); break;
                case 't': b.Append('\t'); break;
                case 'u' when i + 4 < s.Length && int.TryParse(s.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code):
                    b.Append((char)code);
                    i += 4;
                    break;
                case >= '0' and <= '9':
                    int end = i;
                    while (end < s.Length && end - i < 3 && char.IsAsciiDigit(s[end])) end++;
                    int value = int.Parse(s.AsSpan(i, end - i), CultureInfo.InvariantCulture);
                    if (value > 255) return null;
                    b.Append((char)value);
                    i = end - 1;
                    break;
                default: return null;
            }
        }
        return b.ToString();
    }

    // A value from a snapshot must already have the declared type (numbers may widen int → float).
    private bool SetExact(string name, object value)
    {
        if (!_declared.TryGetValue(name, out var decl)) return false;
        DialogueValue? v = value switch
        {
            bool b when decl.Type == VariableType.Bool => DialogueValue.Of(b),
            int i when decl.Type == VariableType.Int => DialogueValue.Of(i),
            int i when decl.Type == VariableType.Float => DialogueValue.Of((float)i),
            float f when decl.Type == VariableType.Float => DialogueValue.Of(f),
            string s when decl.Type == VariableType.Text => DialogueValue.Of(s),
            _ => null,
        };
        if (v is null) return false;
        _values[name] = v.Value;
        return true;
    }

    private static DialogueValue? Coerce(object value, VariableType type)
    {
        try
        {
            return type switch
            {
                VariableType.Bool => DialogueValue.Of(value is bool b ? b : Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0),
                VariableType.Int => DialogueValue.Of(Convert.ToInt32(value, CultureInfo.InvariantCulture)),
                VariableType.Float => DialogueValue.Of(Convert.ToSingle(value, CultureInfo.InvariantCulture)),
                _ => DialogueValue.Of(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
            };
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }

    // name = value, with the name bare, quoted or in ["…"], the value a number, true, false or a quoted string.
    [GeneratedRegex("""\[?"?(?<name>[^\s"\[\]=,{}]+)"?\]?\s*=\s*(?<value>"(?:[^"\\]|\\.)*"|true|false|-?[0-9]+(?:\.[0-9]+)?)""", RegexOptions.CultureInvariant)]
    private static partial Regex PairPattern();
}
