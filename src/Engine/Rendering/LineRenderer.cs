/*
 * Turns a list of points into a ribbon of triangles in target pixels, rebuilt on each collection.
 * Collect projects the points into a scratch array and sums the path length, then walks the
 * corners again, since width and colour depend on the fraction of that length already covered.
 * Each corner yields two vertices, offset to either side along the direction from Normal, and each
 * neighbouring pair of corners is joined by two triangles in the frame's shared lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A polyline widened on the CPU into triangles: width and colour run from start to end along its length,
/// corners are mitred (capped at twice the width). Points are in world space, or in the object's space
/// without <see cref="UseWorldSpace"/>. Open unless <see cref="Loop"/>.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Grows but never shrinks, so only the first _count entries are live; raising the count again
    /// brings back old points.
    /// </summary>
    private Vector3[] _points = new Vector3[2];
    /// <summary>
    /// Projected points, filled by Collect before Normal reads them.
    /// </summary>
    private Vector2[] _screen = new Vector2[2];

    [SerializeField] public float StartWidth { get; set; } = 0.1f;
    [SerializeField] public float EndWidth { get; set; } = 0.1f;
    [SerializeField] public Color StartColor { get; set; } = Color.White;
    [SerializeField] public Color EndColor { get; set; } = Color.White;
    [SerializeField] public bool UseWorldSpace { get; set; } = true;
    [SerializeField] public bool Loop { get; set; }

    /// <summary>Lines always face the camera in 2D; kept so settings copied from scene data have a home.</summary>
    [SerializeField] public bool AlignToView { get; set; } = true;

    [SerializeField] public int PositionCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_points.Length < _count) Array.Resize(ref _points, _count);
        }
    }

    private int _count = 2;

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast makes a negative index huge, so one comparison rejects both ends and a
        // bad index is ignored.
        if ((uint)index < (uint)_count) _points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Set first, because it makes the room the copy needs.
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        int n = _count;
        if (n < 2) return;
        if (_screen.Length < n) Array.Resize(ref _screen, n);
        var m = Transform.LocalToWorldMatrix;
        float length = 0f;
        for (int i = 0; i < n; i++)
        {
            var w = UseWorldSpace ? _points[i] : Vector3.Transform(_points[i], m);
            _screen[i] = camera.WorldToScreen(w);
            if (i > 0) length += Vector2.Distance(_screen[i], _screen[i - 1]);
        }
        if (Loop) length += Vector2.Distance(_screen[n - 1], _screen[0]);
        // Pixels per world unit: 600 pixels high at size 5 gives 60, so a width of 0.1 spans 6
        // pixels.
        float ppu = camera.OrthographicSize <= 0 ? 0f : camera.PixelHeight / (2f * camera.OrthographicSize);
        // A loop repeats its first point as a last corner with t = 1, so 4 points give 5 corners,
        // 10 vertices and 24 indices.
        int corners = Loop ? n + 1 : n;
        ref var q = ref frame.AddTriangles(corners * 2, (corners - 1) * 6, out var verts, out var indices, out int b);
        float along = 0f;
        for (int k = 0; k < corners; k++)
        {
            int i = k % n;
            var p = _screen[i];
            if (k > 0) along += Vector2.Distance(p, _screen[(k - 1) % n]);
            // Coinciding points give zero length; without the test, 0 / 0 would put NaN into every
            // vertex.
            float t = length <= 0f ? 0f : along / length;
            float half = 0.5f * ppu * (StartWidth + (EndWidth - StartWidth) * t);
            var normal = Normal(k, n) * half;
            var c = Color.Lerp(StartColor, EndColor, t);
            verts[2 * k] = new DrawVertex(p + normal, new Vector2(t, 0f), c);
            verts[2 * k + 1] = new DrawVertex(p - normal, new Vector2(t, 1f), c);
        }
        for (int k = 0; k < corners - 1; k++)
        {
            // Corner k owns vertices a and a + 1, corner k + 1 owns a + 2 and a + 3; b makes the
            // indices absolute.
            int a = b + 2 * k;
            indices[6 * k] = a;
            indices[6 * k + 1] = a + 1;
            indices[6 * k + 2] = a + 3;
            indices[6 * k + 3] = a;
            indices[6 * k + 4] = a + 3;
            indices[6 * k + 5] = a + 2;
        }
        q.Texture = null!;
        q.Material = DrawMaterial;
    }

    // The mitre direction at corner k: the average of the neighbouring segments' normals, scaled to keep the width.
    private Vector2 Normal(int k, int n)
    {
        int i = k % n;
        bool hasPrev = Loop || k > 0, hasNext = Loop || k < n - 1;
        var prev = hasPrev ? Perp(_screen[i] - _screen[(i - 1 + n) % n]) : Vector2.Zero;
        var next = hasNext ? Perp(_screen[(i + 1) % n] - _screen[i]) : Vector2.Zero;
        if (!hasPrev) return next;
        if (!hasNext) return prev;
        var sum = prev + next;
        // A line doubling straight back has opposite normals that cancel, and normalising zero
        // would give NaN.
        if (sum.LengthSquared() < 1e-8f) return next;
        var mitre = Vector2.Normalize(sum);
        float cos = Vector2.Dot(mitre, next);
        // Dividing by the cosine keeps the width through a bend: a right angle gives 1 / 0.707,
        // about 1.41.
        return mitre / MathF.Max(0.5f, cos);
    }

    /// <summary>
    /// Unit vector a quarter turn from d, or zero for a segment too short to divide by.
    /// </summary>
    private static Vector2 Perp(Vector2 d)
    {
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-d.Y / len, d.X / len);
    }
}
