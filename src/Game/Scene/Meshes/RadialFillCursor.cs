/*
 * Draws a fan of triangles that follows the mouse and is shaped by held keys. Each Update moves
 * the object to the pointer, applies the key pairs at their speeds per second, derives the
 * centre's opacity from the strength and then calls Build. Build reads those public fields and
 * writes the whole mesh anew, reusing its arrays while the segment count stays the same.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;

/// <summary>A fan-shaped mesh at the mouse: W/S its radius, A/D its turn, Q/E its opening, X/Z its strength (the centre's opacity).</summary>
public class RadialFillCursor : Behaviour
{
    public float radius = 8f;
    public float strenght = 1f;
    public float strenghtMax = 10f;
    public float angle = 90f;
    public float rotationAngle = -45f;
    public float radiusSpeed = 8f;
    public float strenghtSpeed = 8f;
    public float rotationSpeed = 80f;
    public float angleSpeed = 80f;
    public int meshAngleSeparation = 50;

    /// <summary>The renderer that carries the fan's mesh.</summary>
    public MeshRenderer? meshFilter;

    public Color centerColor = Color.White;
    public Color externalColor = new(1f, 1f, 1f, 0f);

    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private Vector3 _spare = Vector3.UnitX;
    private bool _badSegmentsLogged;

    /// <summary>Held keys a driver (pad, on-screen buttons) adds to the keyboard's, one per pair: −1, 0 or +1.</summary>
    public float radiusInput, rotationInput, angleInput, strenghtInput;

    [SceneCallable]
    public void Show(bool b) => meshFilter?.GameObject.SetActive(b);

    protected override void Update()
    {
        FollowMouse();
        float dt = GameTime.DeltaTime;
        radius += HeldKeys.Pair(Key.W, Key.S, radiusInput) * radiusSpeed * dt;
        if (radius < 0f) radius = 0f;
        rotationAngle += HeldKeys.Pair(Key.A, Key.D, rotationInput) * rotationSpeed * dt;
        angle = Math.Clamp(angle + HeldKeys.Pair(Key.Q, Key.E, angleInput) * angleSpeed * dt, 0f, 360f);
        // The floor of 0.1 keeps the strength above zero even while the key is held.
        strenght = Math.Clamp(strenght + HeldKeys.Pair(Key.X, Key.Z, strenghtInput) * strenghtSpeed * dt, 0.1f, strenghtMax);
        // Opacity runs from just above 0.34 up to 1: strength 1 of 10 gives 0.066 + 0.34 = 0.406,
        // and 10 of 10 gives 1.
        centerColor = centerColor with { A = strenght / strenghtMax * 0.66f + 0.34f };
        Build();
    }

    private void FollowMouse()
    {
        if (Camera.Main is not { } cam || InputSystem.Current.Mouse is not { } mouse) return;
        var p = cam.ScreenToWorld(mouse.Position);
        // Placed 10 units along z from the camera, whatever z the screen conversion returned.
        Transform.Position = new Vector3(p.X, p.Y, cam.Transform.Position.Z + 10f);
    }

    /// <summary>Rebuilds the fan: the centre and <see cref="meshAngleSeparation"/> + 1 rim points; fewer than one segment draws nothing.</summary>
    public void Build()
    {
        if (meshFilter is null || !meshFilter) return;
        int n = meshAngleSeparation;
        if (n < 1)
        {
            if (!_badSegmentsLogged) Log.Warning($"{GameObject.Name}: a fan needs at least one segment, not {n}; none is drawn.", this);
            _badSegmentsLogged = true;
            // Empties a mesh built earlier, so the old fan does not stay visible.
            meshFilter.Mesh?.Clear();
            return;
        }
        // One centre plus n + 1 rim points, because both edges of the opening need one: 50
        // segments take 52 vertices and 150 indices.
        if (_vertices.Length != n + 2)
        {
            _vertices = new Vector3[n + 2];
            _colors = new Color[n + 2];
            _triangles = new int[3 * n];
        }
        var mesh = meshFilter.Mesh;
        if (mesh is null)
        {
            mesh = new Mesh();
            mesh.MarkDynamic();
            meshFilter.Mesh = mesh;
        }
        _vertices[0] = Vector3.Zero;
        _colors[0] = centerColor;
        for (int i = 0; i <= n; i++)
        {
            // rotationAngle is the fan's starting edge, not its middle: -45 with an opening of 90
            // spans -45 to 45 degrees, and i = 25 of 50 lies at 0.
            float a = (rotationAngle + angle / n * i) * MathF.PI / 180f;
            _spare = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            _vertices[i + 1] = _spare * radius;
            _colors[i + 1] = externalColor;
        }
        for (int k = 0; k < n; k++)
        {
            _triangles[3 * k] = 0;
            // The higher rim index comes first, which winds the triangles clockwise with x right
            // and y up; the last of 50 is 0, 51, 50.
            _triangles[3 * k + 1] = k + 2;
            _triangles[3 * k + 2] = k + 1;
        }
        mesh.Clear();
        mesh.Vertices = _vertices;
        mesh.Triangles = _triangles;
        mesh.Colors = _colors;
    }
}
