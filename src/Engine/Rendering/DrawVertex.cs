using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>A triangle corner in target pixels (y down), with texture coordinates (v down) and a colour.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
