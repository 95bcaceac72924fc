/*
 * Values sit boxed in one dictionary with case-sensitive names, and the typed getters convert on
 * read, giving false, 0 or "" when a name is missing or its value doesn't fit.
 */
namespace Engine.StateGraphs;

/// <summary>Named variables of a graph (or the global ones): bool, int, float and string values.</summary>
public sealed class StateGraphVariables
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool Has(string name) => _values.ContainsKey(name);

    public object? Get(string name) => _values.GetValueOrDefault(name);

    public void Set(string name, object value) => _values[name] = value;

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v is bool b && b;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v switch { float f => f, int i => i, _ => 0f } : 0f;

    /// <summary>
    /// Drops a float's fraction toward zero: 2.9 gives 2, -2.9 gives -2.
    /// </summary>
    public int GetInt(string name) => _values.TryGetValue(name, out var v) ? v switch { int i => i, float f => (int)f, _ => 0 } : 0;

    public string GetString(string name) => _values.TryGetValue(name, out var v) && v is string s ? s : "";

    /// <summary>
    /// A live view: adding a new name while enumerating it throws.
    /// </summary>
    public IEnumerable<string> Names => _values.Keys;
}
