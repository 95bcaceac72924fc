using System.Numerics;

namespace Engine.Rendering;

/// <summary>The kind of value a material property holds.</summary>
public enum MaterialPropertyKind
{
    Float,
    Vector,
    Texture,
    Keyword,
}

/// <summary>One named material value: floats, colours and vectors as a vector; a keyword as 1 or 0.</summary>
public struct MaterialProperty
{
    public string Name;
    public MaterialPropertyKind Kind;
    public Vector4 Value;
    public Texture? Texture;
}
