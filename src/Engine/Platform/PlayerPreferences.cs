using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Typed key-value settings kept in one JSON file in the data folder. Writes happen on <see cref="Save"/>
/// (and on a clean quit), atomically. A value read as another type than it was stored gives the default.
/// </summary>
public sealed class PlayerPreferences
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    private readonly bool _readOnly;

    /// <summary>Reads the file; with <paramref name="readOnly"/> (another copy of the game holds the folder) nothing is ever written.</summary>
    public PlayerPreferences(string path, bool readOnly = false)
    {
        _path = path;
        _readOnly = readOnly;
        Load();
    }

    /// <summary>The file the preferences are kept in.</summary>
    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    /// <summary>Stores a finite value; an infinite or NaN one cannot be written to the file and is refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) _values[key] = value;
        else Log.Warning($"Preference '{key}' refused the value {value}: only finite numbers can be kept.");
    }

    public void SetString(string key, string value) => _values[key] = value ?? "";

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every value to disk now.</summary>
    public void Save()
    {
        if (_readOnly) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Preferences could not be written to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold an object");
            int skipped = 0;
            foreach (var p in doc.RootElement.EnumerateObject())
                if (!TryRead(p)) skipped++;
            if (skipped == 0) return;
            Log.Warning($"Preferences file {_path}: {skipped} entries of an unknown shape were skipped; the file is kept as {_path}.bak.");
            KeepAside();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged file is kept aside and the defaults are used; the next save writes a fresh one.
            _values.Clear();
            Log.Warning($"Preferences file {_path} could not be read ({e.Message}); using defaults.");
            KeepAside();
        }
    }

    // The file as it was, for the player to recover by hand: the next save replaces it.
    private void KeepAside()
    {
        if (_readOnly) return;
        try
        {
            // Removed first, so a link standing at the backup's name is replaced, not written through.
            File.Delete(_path + ".bak");
            File.Copy(_path, _path + ".bak", overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // One entry: {"int": n}, {"float": x} or {"string": "..."}; any other shape, a non-finite number or text
    // that is not valid (a lone surrogate) is skipped.
    private bool TryRead(JsonProperty p)
    {
        string name;
        try { name = p.Name; }
        catch (InvalidOperationException) { return false; }
        var v = p.Value;
        if (v.ValueKind != JsonValueKind.Object) return false;
        if (v.TryGetProperty("int", out var i))
        {
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out int iv)) return false;
            _values[name] = iv;
            return true;
        }
        if (v.TryGetProperty("float", out var f))
        {
            if (f.ValueKind != JsonValueKind.Number || !f.TryGetSingle(out float fv) || !float.IsFinite(fv)) return false;
            _values[name] = fv;
            return true;
        }
        if (v.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
        {
            try { _values[name] = s.GetString()!; }
            catch (InvalidOperationException) { return false; }
            return true;
        }
        return false;
    }
}
