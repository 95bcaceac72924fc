using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.StateGraphs;

/// <summary>
/// The property roots graphs may name, by key ("GameData", a data asset's key), and the reading and writing
/// of their fields. A root, path or value that does not fit writes nothing and logs once per reference.
/// </summary>
public sealed class PropertyRoots
{
    private readonly Dictionary<string, IPropertyTable> _roots = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public static PropertyRoots Of(EngineHost host) => host.GetOrAddService(static _ => new PropertyRoots());

    public void Register(string root, IPropertyTable table) => _roots[root] = table;

    /// <summary>Makes a data asset a root under its key; its declared serialised members are its fields.</summary>
    public void RegisterAsset(string key, object asset) => _roots[key] = new DataProperties(asset);

    /// <summary>Reads a field; false (logged once) when the root or the path is not declared.</summary>
    public bool TryGet(string root, string path, out object? value)
    {
        value = null;
        if (Table(root, path) is not { } table) return false;
        if (table.FieldType(path) is not null && table.TryGet(path, out value)) return true;
        Report(root, path, "is not a declared field");
        return false;
    }

    /// <summary>Writes a field, converting <paramref name="value"/> (text, bool or number) to the field's type.</summary>
    public bool TrySet(string root, string path, object? value)
    {
        if (Table(root, path) is not { } table) return false;
        if (table.FieldType(path) is not { } type)
        {
            Report(root, path, "is not a declared field");
            return false;
        }
        if (Convert(value, type) is not { } converted)
        {
            Report(root, path, $"cannot hold '{value}'");
            return false;
        }
        if (table.TrySet(path, converted)) return true;
        Report(root, path, "could not be written");
        return false;
    }

    private IPropertyTable? Table(string root, string path)
    {
        if (_roots.TryGetValue(root, out var table)) return table;
        Report(root, path, "has no registered root");
        return null;
    }

    private void Report(string root, string path, string why)
    {
        if (_reported.Add(root + ":" + path + ":" + why)) Log.Warning($"Property {root}.{path} {why}; nothing is written.");
    }

    /// <summary>A value as <paramref name="type"/>: from its own type, from text, or between numbers and enums; null when it does not convert.</summary>
    public static object? Convert(object? value, Type type)
    {
        var inv = CultureInfo.InvariantCulture;
        if (value is null) return null;
        if (type.IsInstanceOfType(value)) return value;
        var text = value as string;
        if (type == typeof(string)) return System.Convert.ToString(value, inv);
        if (type == typeof(bool)) return text is not null && bool.TryParse(text, out bool b) ? b : null;
        if (type == typeof(int))
            return value switch
            {
                string s when int.TryParse(s, NumberStyles.Integer, inv, out int i) => i,
                float f when f == MathF.Floor(f) && f is >= int.MinValue and <= int.MaxValue => (int)f,
                _ => null,
            };
        if (type == typeof(float))
            return value switch
            {
                string s when float.TryParse(s, NumberStyles.Float, inv, out float f) && float.IsFinite(f) => f,
                int i => (float)i,
                _ => null,
            };
        if (type.IsEnum)
        {
            if (text is not null && !char.IsAsciiDigit(text.FirstOrDefault()) && Enum.TryParse(type, text, false, out var e)) return e;
            int? n = value is int i ? i : text is not null && int.TryParse(text, NumberStyles.Integer, inv, out int j) ? j : null;
            return n is { } k && Enum.IsDefined(type, k) ? Enum.ToObject(type, k) : null;
        }
        return null;
    }
}
