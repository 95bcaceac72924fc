using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// The interface text table: key → text in "cn", "tcn", "en" and "jp", read from JSON
/// {"CannotSave": {"cn": "…", "tcn": "…", "en": "…", "jp": "…"}}. A missing translation falls back to the "en"
/// text and a missing key gives the key itself, each logged once.
/// </summary>
public sealed class LocalizedTextTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _rows = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public int Count => _rows.Count;

    /// <summary>Adds the rows of a JSON table; later rows replace earlier ones with the same key.</summary>
    public void Add(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            foreach (var row in doc.RootElement.EnumerateObject())
            {
                var texts = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var t in row.Value.EnumerateObject()) texts[t.Name] = t.Value.GetString() ?? "";
                _rows[row.Name] = texts;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"Text table '{source}' could not be read: {e.Message}");
        }
    }

    public bool HasKey(string key) => _rows.ContainsKey(key);

    /// <summary>The text of a key in a language, with the fallbacks above.</summary>
    public string Get(string key, string language)
    {
        if (!_rows.TryGetValue(key, out var texts))
        {
            if (_reported.Add(key)) Log.Warning($"No interface text for key '{key}'.");
            return key;
        }
        if (texts.TryGetValue(language, out var text) && text.Length > 0) return text;
        if (_reported.Add(key + "/" + language)) Log.Warning($"Interface text '{key}' has no '{language}' translation; using English.");
        return texts.TryGetValue("en", out var en) ? en : key;
    }
}
