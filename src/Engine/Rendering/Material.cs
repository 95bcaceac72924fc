using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A shader with named parameters (float, colour, vector, texture) and keywords. A keyword is an int uniform
/// of its name set to 1 or 0. Parameters the shader does not declare are kept and ignored when drawing.
/// Renderers either share one material or hold their own copy; changing a copy leaves the source alone.
/// </summary>
public sealed class Material
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];

    private readonly List<MaterialProperty> _properties = [];

    public Material(Shader shader) => Shader = shader;

    /// <summary>A material of the named shader of the current host.</summary>
    public Material(string shaderName) : this(Rendering.Shader.Find(shaderName)) { }

    /// <summary>A copy with the same shader, parameters and keywords.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        _properties.AddRange(source._properties);
    }

    public Shader Shader { get; set; }
    public string Name { get; set; } = "";

    /// <summary>True when the material draws exactly as no material: such draws keep the sprite batch.</summary>
    public bool IsDefaultLook => Shader.IsDefault;

    public ReadOnlySpan<MaterialProperty> Properties => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_properties);

    /// <summary>A stable id for a property name, for callers that set a property every frame.</summary>
    public static int PropertyToID(string name)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out int id)) return id;
            Ids[name] = Names.Count;
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    private static string NameOf(int id)
    {
        lock (Ids) return id >= 0 && id < Names.Count ? Names[id] : "";
    }

    public void SetFloat(string name, float value) => Set(name, MaterialPropertyKind.Float, new Vector4(value, 0, 0, 0), null);
    public void SetFloat(int id, float value) => SetFloat(NameOf(id), value);
    public void SetColor(string name, Color c) => Set(name, MaterialPropertyKind.Vector, new Vector4(c.R, c.G, c.B, c.A), null);
    public void SetColor(int id, Color c) => SetColor(NameOf(id), c);
    public void SetVector(string name, Vector4 v) => Set(name, MaterialPropertyKind.Vector, v, null);
    public void SetVector(int id, Vector4 v) => SetVector(NameOf(id), v);
    public void SetTexture(string name, Texture? t) => Set(name, MaterialPropertyKind.Texture, default, t);
    public void SetTexture(int id, Texture? t) => SetTexture(NameOf(id), t);

    public void EnableKeyword(string keyword) => Set(keyword, MaterialPropertyKind.Keyword, Vector4.UnitX, null);
    public void DisableKeyword(string keyword) => Set(keyword, MaterialPropertyKind.Keyword, Vector4.Zero, null);
    public bool IsKeywordEnabled(string keyword) => Index(keyword) is int i and >= 0 && _properties[i].Kind == MaterialPropertyKind.Keyword && _properties[i].Value.X != 0f;

    public bool HasProperty(string name) => Index(name) >= 0;

    /// <summary>The value of a float property; 0 when unset.</summary>
    public float GetFloat(string name) => Index(name) is int i and >= 0 ? _properties[i].Value.X : 0f;

    public Color GetColor(string name)
    {
        if (Index(name) is not (int i and >= 0)) return Color.White;
        var v = _properties[i].Value;
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Vector4 GetVector(string name) => Index(name) is int i and >= 0 ? _properties[i].Value : Vector4.Zero;
    public Texture? GetTexture(string name) => Index(name) is int i and >= 0 ? _properties[i].Texture : null;

    private int Index(string name)
    {
        for (int i = 0; i < _properties.Count; i++)
            if (string.Equals(_properties[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void Set(string name, MaterialPropertyKind kind, Vector4 value, Texture? texture)
    {
        if (string.IsNullOrEmpty(name)) return;
        var p = new MaterialProperty { Name = name, Kind = kind, Value = value, Texture = texture };
        int i = Index(name);
        if (i >= 0) _properties[i] = p;
        else _properties.Add(p);
    }
}
