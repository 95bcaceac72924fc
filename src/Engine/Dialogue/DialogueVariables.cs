using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine.Dialogue;

/// <summary>
/// The live values of the declared conversation variables. Snapshots are data only: JSON {name: value},
/// and a tolerant reader for the older "name = value" form. Undeclared names and values of the wrong type
/// are skipped; nothing is ever evaluated.
/// </summary>
public sealed partial class DialogueVariables
{
    private readonly Dictionary<string, DialogueVariable> _declared = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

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

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v switch { bool b => b, int i => i != 0, float f => f != 0, _ => false };

    public int GetInt(string name) => _values.TryGetValue(name, out var v) ? v switch { int i => i, float f => (int)f, bool b => b ? 1 : 0, _ => 0 } : 0;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v switch { float f => f, int i => i, _ => 0f } : 0f;

    public string GetText(string name) => _values.TryGetValue(name, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>Sets a declared variable; the value is converted to the declared type. Unknown names are ignored (false).</summary>
    public bool Set(string name, object value)
    {
        if (!_declared.TryGetValue(name, out var decl)) return false;
        var converted = Coerce(value, decl.Type);
        if (converted is null) return false;
        _values[name] = converted;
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
                switch (value)
                {
                    case bool b: w.WriteBoolean(name, b); break;
                    case int i: w.WriteNumber(name, i); break;
                    case float f: w.WriteNumber(name, f); break;
                    default: w.WriteString(name, value.ToString()); break;
                }
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Applies a snapshot: the JSON form, else the older "name = value" form. Returns how many values were taken.</summary>
    public int ApplySnapshot(string? snapshot)
    {
        if (string.IsNullOrWhiteSpace(snapshot)) return 0;
        var trimmed = snapshot.TrimStart();
        if (trimmed.StartsWith('{') && TryApplyJson(snapshot, out int count)) return count;
        return ApplyPairs(snapshot);
    }

    private bool TryApplyJson(string json, out int count)
    {
        count = 0;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                object? v = p.Value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => p.Value.TryGetInt32(out int i) ? i : (object)p.Value.GetSingle(),
                    JsonValueKind.String => p.Value.GetString(),
                    _ => null,
                };
                if (v is not null && SetExact(p.Name, v)) count++;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private int ApplyPairs(string text)
    {
        int count = 0;
        foreach (Match m in PairPattern().Matches(text))
        {
            var raw = m.Groups["value"].Value;
            object v = raw switch
            {
                "true" => true,
                "false" => false,
                _ when raw.StartsWith('"') => Regex.Unescape(raw[1..^1]),
                _ when raw.Contains('.') => float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture),
                _ => int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : (object)float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture),
            };
            if (SetExact(m.Groups["name"].Value, v)) count++;
        }
        return count;
    }

    // A value from a snapshot must already have the declared type (numbers may widen int → float).
    private bool SetExact(string name, object value)
    {
        if (!_declared.TryGetValue(name, out var decl)) return false;
        bool fits = decl.Type switch
        {
            VariableType.Bool => value is bool,
            VariableType.Int => value is int,
            VariableType.Float => value is float or int,
            _ => value is string,
        };
        if (!fits) return false;
        _values[name] = decl.Type == VariableType.Float ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : value;
        return true;
    }

    private static object? Coerce(object value, VariableType type)
    {
        try
        {
            return type switch
            {
                VariableType.Bool => value is bool b ? b : Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0,
                VariableType.Int => Convert.ToInt32(value, CultureInfo.InvariantCulture),
                VariableType.Float => Convert.ToSingle(value, CultureInfo.InvariantCulture),
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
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
