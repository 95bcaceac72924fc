/*
 * Copies a mesh into the frame's shared triangle lists each time a camera collects it,
 * transforming vertices to world space and then to target pixels on the CPU. An empty mesh adds
 * nothing, and an invalid one is skipped with a single warning per renderer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, textured (or plain) and tinted, through its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private bool _warned;

    public Mesh? Mesh { get; set; }
    [SerializeField] public Texture? Texture { get; set; }
    [SerializeField] public Color Color { get; set; } = Color.White;

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.Triangles.Length == 0) return;
        // Checked before anything is added: once rebased, a bad index could reach another item's
        // vertices in the shared list.
        if (!mesh.IsValid)
        {
            if (!_warned) Log.Warning($"Mesh of '{Name}' has a triangle index outside its vertices; not drawn.");
            _warned = true;
            return;
        }
        var m = Transform.LocalToWorldMatrix;
        ref var q = ref frame.AddTriangles(mesh.Vertices.Length, mesh.Triangles.Length, out var verts, out var indices, out int baseVertex);
        for (int i = 0; i < verts.Length; i++)
        {
            var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] * Color : Color;
            // Mesh v runs up but frame v runs down, so 0.25 becomes 0.75.
            verts[i] = new DrawVertex(camera.WorldToScreen(Vector3.Transform(mesh.Vertices[i], m)), new Vector2(uv.X, 1f - uv.Y), c);
        }
        // Mesh indices count from its own first vertex; with baseVertex 100, index 2 is stored as
        // 102.
        for (int i = 0; i < indices.Length; i++) indices[i] = baseVertex + mesh.Triangles[i];
        q.Texture = Texture!;
        q.Material = DrawMaterial;
    }
}
