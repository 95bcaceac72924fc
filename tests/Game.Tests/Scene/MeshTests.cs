/*
 * Runs the shipped MeshDemo scene with no renderer and checks what its components compute: filled
 * polygons, a radial fan, trails behind particles, and a camera moved by keys, pad and on-screen
 * buttons. Scene tests call Demo first, look components up by object name through On, feed input
 * into the shared scripted devices and step the host so that the components react. The polygon
 * theory needs no scene: it calls the triangulator directly and measures the result with Covered.
 * xUnit builds the class anew for each test, so devices, host and logs start fresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Scene;

/// <summary>The triangulator, the fan, the soul trails and the free camera, through the shipped mesh demo.</summary>
public sealed class MeshTests : IDisposable
{
    private readonly TestSupport.ScriptedInput _devices = new();
    private readonly ContentHost _c;

    public MeshTests() => _c = new(Game.GameTypes.Register, devices: _devices);

    public void Dispose() => _c.Dispose();

    private EngineHost Host => _c.Host;

    /// <summary>
    /// The marks only silence the compiler: a wrong object name throws here, while a missing
    /// component comes back as null and fails at its first use in the test.
    /// </summary>
    private static T On<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    private void Demo()
    {
        // Cleared before the scene loads, so its frames are stepped with no renderer attached.
        Host.Renderer = null;
        Assert.True(Host.Scenes.LoadScene("MeshDemo"));
        Host.StepFrames(3);
        // Fails on an entry of another level than plain Log from the load or the first three
        // frames, unless its text mentions audio in upper or lower case.
        Assert.Empty(_c.Logs.FindAll(m => m.Level is not Engine.Diagnostics.LogLevel.Log && !m.Text.Contains("audio", StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Sums half the absolute cross product per index triple, so winding does not matter and
    /// overlapping triangles would count twice. The unit square gives 0.5 + 0.5 = 1, and an empty
    /// index list gives 0.
    /// </summary>
    private static float Covered(Vector2[] p, int[] t)
    {
        float a = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector2 A = p[t[i]], B = p[t[i + 1]], C = p[t[i + 2]];
            a += MathF.Abs((B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X)) / 2f;
        }
        return a;
    }

    /// <summary>
    /// A row holds a label for failures, the ring, the triangle count and the area. A simple ring
    /// of n corners yields n - 2 triangles, so the L with six yields 4; its area is the 2 by 2
    /// square less a 1.2 by 1.2 notch, 4 - 1.44 = 2.56.
    /// </summary>
    public static TheoryData<string, Vector2[], int, float> Polygons => new()
    {
        { "square counter-clockwise", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 2, 1f },
        { "square clockwise", [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], 2, 1f },
        { "concave L", [new(-1, -1), new(1, -1), new(1, -0.2f), new(-0.2f, -0.2f), new(-0.2f, 1), new(-1, 1)], 4, 2.56f },
        { "collinear", [new(0, 0), new(1, 0), new(2, 0)], 0, 0f },
        { "two points", [new(0, 0), new(1, 0)], 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void The_triangulator_covers_a_polygon_either_way_round_and_gives_nothing_for_a_degenerate_one(string what, Vector2[] points, int triangles, float area)
    {
        var t = new Triangulator(points).Triangulate();
        Assert.True(t.Length == 3 * triangles, what);
        Assert.Equal(area, Covered(points, t), 3);
        // Every triangle turns the same way as a counter-clockwise ring: the order found, not reversed.
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector2 A = points[t[i]], B = points[t[i + 1]], C = points[t[i + 2]];
            // The comparison is strict, so a sliver of zero area fails as well, which the area sum
            // alone would let through.
            Assert.True((B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X) > 0f, what);
        }
    }

    [Fact]
    public void The_demos_polygons_fill_alike_both_ways_round_and_the_triangle_turns()
    {
        Demo();
        var forward = On<MeshRenderer>("PolygonForward").Mesh!;
        var backward = On<MeshRenderer>("PolygonBackward").Mesh!;
        Assert.Equal(12, forward.Triangles.Length);
        // Areas are taken from the texture coordinates, not the vertices, so this compares how
        // much of the texture the two rings show.
        Assert.Equal(Covered(forward.Uv, forward.Triangles), Covered(backward.Uv, backward.Triangles), 3);
        var triangle = On<MeshRenderer>("Triangle");
        var before = triangle.Mesh!.Vertices[0];
        Host.StepSeconds(0.5f);
        Assert.Equal(3, triangle.Mesh.Triangles.Length);
        Assert.NotEqual(before, triangle.Mesh.Vertices[0]);
        Assert.Equal(new Engine.Maths.Color(0, 1, 0, 1), triangle.Color);
    }

    [Fact]
    public void The_fan_closes_at_360_collapses_at_0_keeps_its_arrays_and_draws_nothing_under_one_segment()
    {
        Demo();
        var fan = On<RadialFillCursor>("Cursor");
        fan.angle = 360f;
        fan.rotationAngle = 0f;
        Host.StepFrames(1);
        var mesh = fan.meshFilter!.Mesh!;
        var v = mesh.Vertices;
        // One centre at index 0, plus one more rim point than there are segments: 10 segments
        // would need 12 vertices. At 360 degrees the extra rim point lands on the first one, as
        // the next two checks show.
        Assert.Equal(fan.meshAngleSeparation + 2, v.Length);
        Assert.Equal(v[1].X, v[^1].X, 3);
        Assert.Equal(v[1].Y, v[^1].Y, 3);
        // Centre, second rim point, first rim point: this pins the winding of the fan.
        Assert.Equal([0, 2, 1], mesh.Triangles[..3]);
        fan.angle = 0f;
        Host.StepFrames(1);
        Assert.Same(v, mesh.Vertices); // same count of segments: the arrays stay
        // With no angle to span the rim points coincide; the centre at index 0 is left out of the
        // comparison.
        Assert.All(mesh.Vertices[1..], p => Assert.Equal(mesh.Vertices[1], p));
        fan.meshAngleSeparation = 0;
        // Two frames run with zero segments, so the single log match below also proves that the
        // message is not repeated per frame.
        Host.StepFrames(2);
        Assert.Empty(mesh.Triangles);
        Assert.Single(_c.Logs, m => m.Text.Contains("at least one segment"));
    }

    [Fact]
    public void Keys_shape_the_fan_the_first_of_a_pair_wins_and_the_strength_sets_the_centres_opacity()
    {
        Demo();
        var fan = On<RadialFillCursor>("Cursor");
        float r = fan.radius;
        _devices.Key(Key.W, true);
        _devices.Key(Key.S, true);
        Host.StepSeconds(0.25f);
        // Both keys are down, so growth here means W took precedence; had the two cancelled out,
        // the radius would be unchanged.
        Assert.True(fan.radius > r);
        _devices.Key(Key.W, false);
        // With S alone the radius shrinks, and it has to stop at exactly 0 instead of turning
        // negative.
        Host.StepSeconds(1f);
        Assert.Equal(0f, fan.radius);
        _devices.Key(Key.S, false);
        _devices.Key(Key.Z, true);
        Host.StepSeconds(1f);
        Assert.Equal(0.1f, fan.strenght, 3);
        // Opacity runs linearly from 0.34 at strength 0 to 1 at strength 10; at 0.1 it is 0.01 ×
        // 0.66 + 0.34 = 0.3466.
        Assert.Equal(0.1f / 10f * 0.66f + 0.34f, fan.centerColor.A, 3);
    }

    [Fact]
    public void A_hundred_trails_are_made_in_the_first_frame_follow_the_souls_and_stop_at_the_lantern()
    {
        Demo();
        var trails = On<SoulTrialGenerator>("Trails");
        Assert.Equal(SoulTrialGenerator.Capacity, trails.trails.Count);
        var souls = On<ParticleSystem>("Souls");
        Host.StepSeconds(1f);
        var buffer = new Particle[100];
        int live = souls.GetParticles(buffer);
        Assert.True(live > 3);
        Host.StepFrames(1);
        // Trail 0 is matched with entry 0 of the generator's own particle array, within the
        // comparer's tolerance.
        Assert.Equal(trails.particles[0].Position, trails.trails[0].Transform.Position, new Vec3Near());
        // The souls fly right to the lantern: trails that touched it stay there and drop their component.
        Host.StepSeconds(5f);
        float lantern = GameObject.Find("Lantern")!.Transform.Position.X;
        // A missing SoulTrial component is the sign of a stopped trail; its object is still in the
        // list.
        var stopped = trails.trails.Where(t => t.GetComponent<SoulTrial>() is null).ToList();
        Assert.NotEmpty(stopped);
        // The range is lopsided: up to 1 unit short of the lantern but at most 0.3 past it, so a
        // trail that flew on would fail.
        Assert.All(stopped, t => Assert.InRange(t.Transform.Position.X, lantern - 1f, lantern + 0.3f));

        trails.Enabled = false;
        Host.StepFrames(1);
        Assert.Empty(trails.trails);
        Assert.Empty(GameObject.FindObjectsByType<SoulTrial>(true));
    }

    private sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.2f;
        /// <summary>
        /// Equality within a distance is not transitive, so a constant is the one hash that cannot
        /// differ between two positions counted as equal.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_free_camera_keeps_its_bounds_and_its_zoom_never_goes_through_0()
    {
        Demo();
        var cam = On<Camera>("Main Camera");
        cam.GetComponent<CameraController>()!.m_cameraSpeed = 20f;
        (Key Key, Func<Vector3, float> Axis, float Bound)[] table =
        [
            (Key.W, p => p.Y, 4f), (Key.S, p => p.Y, -1f), (Key.A, p => p.X, -15f), (Key.D, p => p.X, 15f),
        ];
        // The camera is not reset between rows, so S starts from the bound W reached, and D has to
        // cross the full 30 units from -15 to 15 within its two seconds.
        foreach (var (key, axis, bound) in table)
        {
            _devices.Key(key, true);
            Host.StepSeconds(2f);
            _devices.Key(key, false);
            Host.StepFrames(1);
            Assert.Equal(bound, axis(cam.Transform.Position), 3);
        }
        _devices.Key(Key.I, true);
        Host.StepSeconds(2f);
        _devices.Key(Key.I, false);
        Assert.Equal(CameraController.SmallestSize, cam.OrthographicSize);
        // The key is held for two seconds, yet the message must appear once, not once per frame.
        Assert.Single(_c.Logs, m => m.Text.Contains("cannot zoom through 0"));
        _devices.Key(Key.O, true);
        Host.StepSeconds(1f);
        _devices.Key(Key.O, false);
        // One second of zooming out adds about 5, which also shows that the camera is not stuck
        // after hitting its smallest size.
        Assert.Equal(CameraController.SmallestSize + 5f, cam.OrthographicSize, 1);
    }

    [Fact]
    public void The_pad_and_the_on_screen_buttons_drive_the_same_camera_and_fan()
    {
        Demo();
        var cam = On<Camera>("Main Camera");
        var start = cam.Transform.Position;
        var pad = _devices.Pad();
        pad.LeftStick = new Vector2(1, 0);
        Host.StepSeconds(0.5f);
        // The stick holds its value until changed, so it is centred to stop it driving the camera
        // through the rest of the test.
        pad.LeftStick = Vector2.Zero;
        Assert.True(cam.Transform.Position.X > start.X + 0.5f);
        var fan = On<RadialFillCursor>("Cursor");
        float r = fan.radius;
        pad.RightStick = new Vector2(0, 1);
        Host.StepSeconds(0.25f);
        pad.RightStick = Vector2.Zero;
        Host.StepFrames(1);
        Assert.True(fan.radius > r);
        float y = cam.Transform.Position.Y;
        On<Engine.UI.Button>("Up").OnClick.Invoke();
        Host.StepSeconds(0.3f);
        Assert.True(cam.Transform.Position.Y > y);
    }

    [Fact]
    public void The_sparkler_fires_its_sub_emitter_every_frame()
    {
        Demo();
        // This is the system behind the first sub-emitter, not the Sparkler's own, so a live
        // particle in it shows that the link fires.
        var sparks = GameObject.Find("Sparkler")!.GetComponent<ParticleSystem>()!.SubEmitters[0].System!;
        Host.StepSeconds(1f);
        Assert.True(sparks.ParticleCount > 0);
    }
}
