/*
 * Turns a list of 2D points into a filled mesh through Triangulator. Start readies the mesh and
 * renderer, then Update moves the listed transforms round a circle and refills the mesh from their
 * positions. Generate does the same for points a caller supplies, and shares the one mesh with
 * Update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;

/// <summary>Fills the polygon its points span with a mesh; the points themselves circle so three of them make a turning triangle.</summary>
public class PointsToMesh : Behaviour
{
    public Color c = new(0f, 1f, 0f, 1f);
    public List<Transform> pointList = [];

    private readonly List<Vector2> _points = [];
    private MeshRenderer? _renderer;
    private Mesh? _mesh;

    protected override void Start()
    {
        _renderer ??= GetComponent<MeshRenderer>();
        _mesh ??= new Mesh();
        _mesh.MarkDynamic();
        if (_renderer is not null) _renderer.Mesh = _mesh;
    }

    protected override void Update()
    {
        float t = GameTime.TimeSinceLevelLoad;
        _points.Clear();
        for (int i = 0; i < pointList.Count; i++)
        {
            if (pointList[i] is not { } p || !p) continue;
            // 2.09 radians is close to a third of a turn, so indices 0, 1 and 2 sit about 120
            // degrees apart on a circle of radius 0.5.
            p.LocalPosition = new Vector3(MathF.Cos(2.09f * i + t) * 0.5f, MathF.Sin(2.09f * i + t) * 0.5f, -5f);
            _points.Add(new Vector2(p.LocalPosition.X, p.LocalPosition.Y));
        }
        // With fewer than three points the mesh keeps its previous shape.
        if (_points.Count <= 2 || _mesh is null) return;
        Fill(_mesh, _points);
        if (_renderer is not null) _renderer.Color = c;
    }

    /// <summary>Builds the mesh of <paramref name="points"/> and gives it to the renderer.</summary>
    public void Generate(List<Vector2> points)
    {
        // Created here too, so a call before Start works; Start then keeps this mesh.
        _mesh ??= new Mesh();
        _renderer ??= GetComponent<MeshRenderer>();
        Fill(_mesh, points);
        if (_renderer is not null) _renderer.Mesh = _mesh;
    }

    private static void Fill(Mesh mesh, List<Vector2> points)
    {
        var vertices = new Vector3[points.Count];
        var uv = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            vertices[i] = new Vector3(points[i], 0f);
            uv[i] = points[i];
        }
        // Cleared first, as old triangles could index past a shorter vertex array.
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Triangles = new Triangulator(points).Triangulate();
    }
}
