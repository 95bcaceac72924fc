using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Build settings read at run time from "settings.json" beside the content: named booleans, numbers and
/// strings (the store channel switch, the save password, the target frame rate). Missing keys give defaults.
/// </summary>
public sealed class BuildSettings
{
    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);

    public static BuildSettings Empty { get; } = new();

    public static BuildSettings Load(string path)
    {
        var s = new BuildSettings();
        if (!File.Exists(path)) return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var p in doc.RootElement.EnumerateObject()) s._values[p.Name] = p.Value.Clone();
        }
        catch (JsonException e)
        {
            Log.Error($"Build settings {path} could not be read: {e.Message}");
        }
        return s;
    }

    public bool GetBool(string key, bool defaultValue)
        => _values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;

    public int GetInt(string key, int defaultValue)
        => _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : defaultValue;

    public string GetString(string key, string defaultValue)
        => _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    /// <summary>Sets a value for this run (tests and command-line options).</summary>
    public void Set(string key, object value) => _values[key] = JsonSerializer.SerializeToElement(value);
}
