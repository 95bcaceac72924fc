using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Triangles in local space (x right, y up): vertices, triangle corner indices, texture coordinates (v up, as
/// authored), colours and normals. Missing texture coordinates or colours read as (0, 0) and white.
/// </summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];
    public int[] Triangles { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];

    /// <summary>A hint that the mesh changes often; kept for callers, the CPU copy is used either way.</summary>
    public bool IsDynamic { get; private set; }

    public void MarkDynamic() => IsDynamic = true;

    public void Clear()
    {
        Vertices = [];
        Triangles = [];
        Uv = [];
        Colors = [];
        Normals = [];
    }

    /// <summary>Whether every triangle index names a vertex.</summary>
    public bool IsValid
    {
        get
        {
            if (Triangles.Length % 3 != 0) return false;
            foreach (int i in Triangles)
                if ((uint)i >= (uint)Vertices.Length) return false;
            return true;
        }
    }
}
