/*
 * Checks the static queries of Physics2D (rays, points, circles) and the collider shapes, masks
 * and project settings that decide their answers. A test first makes a TestHost, because Physics2D
 * has no world argument and works on the state that host sets up. It then places colliders, often
 * through Box, and queries them directly; the tests that need simulation call t.Step as well.
 * Positions and sizes are chosen so that the expected hit or distance can be worked out by hand
 * from box edges, which lie half a size from the centre.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The size is the full width and height, so a box of size (1, 4) at x = 5 spans x 4.5 to 5.5
    /// and y -2 to 2. The layer goes on the game object, which is where the mask tests expect the
    /// collider to take it from.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 at, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void A_ray_that_starts_inside_a_box_hits_it_at_distance_zero()
    {
        using var t = new TestHost();
        var box = Box("box", Vector3.Zero, new Vector2(2, 2));
        Box("wall", new Vector3(5, 0, 0), new Vector2(1, 4));

        // The start (0.5, 0) lies within the box's span of -1 to 1, so the hit point is the start
        // itself. The wall's near face at x = 4.5 is also in range and must lose to the box.
        var hit = Physics2D.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 10f);
        Assert.True(hit);
        Assert.Same(box, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(0.5f, 0), hit.Point);
    }

    [Fact]
    public void A_ray_from_outside_reports_point_normal_and_distance_and_respects_its_length()
    {
        using var t = new TestHost();
        var wall = Box("wall", new Vector3(5, 0, 0), new Vector2(1, 4));

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Same(wall, hit.Collider);
        // The wall's centre at 5 less half its width gives 4.5. The ray of length 4 further down
        // stops 0.5 short of that face and must miss.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f));
        Assert.Equal(2f, wall.Bounds.Max.Y, 3);
        Assert.Equal(5f, wall.Bounds.Center.X, 3);
    }

    /// <summary>
    /// Layer 31 is the sign bit of an int, so 1 &lt;&lt; 31 is a negative mask. A query that tested
    /// mask &gt; 0, or the masked result &gt; 0, would lose this layer. The second row has all bits
    /// but that one, and -1 has all of them.
    /// </summary>
    [Theory]
    [InlineData(1 << 31, true)]
    [InlineData(~(1 << 31), false)]
    [InlineData(-1, true)]
    public void A_ray_respects_a_mask_over_layer_31(int mask, bool hits)
    {
        using var t = new TestHost();
        Box("top", new Vector3(3, 0, 0), Vector2.One, layer: 31);
        Assert.Equal(hits, (bool)Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, mask));
    }

    [Fact]
    public void A_disabled_collider_is_skipped_by_queries_at_once()
    {
        using var t = new TestHost();
        var own = Box("self", Vector3.Zero, Vector2.One);
        var far = Box("far", new Vector3(4, 0, 0), Vector2.One);
        // No step runs between this and the query. The ray starts inside this box, so if it still
        // counted it would be returned at distance zero instead of the far one.
        own.Enabled = false;
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider);
    }

    [Fact]
    public void Overlap_circle_one_and_all_include_triggers_in_creation_order_and_take_a_mask()
    {
        using var t = new TestHost();
        var a = Box("a", new Vector3(1, 0, 0), Vector2.One);
        var b = Box("b", new Vector3(-1, 0, 0), Vector2.One, layer: 5);
        b.IsTrigger = true;
        Box("far", new Vector3(10, 0, 0), Vector2.One);

        // The inner edges of both boxes lie 0.5 from the centre, so radius 0.6 reaches them and
        // 0.4 does not. Both are equally near, which leaves creation order to decide which one the
        // single query returns.
        Assert.Equal([a, b], Physics2D.OverlapCircleAll(Vector2.Zero, 0.6f));
        Assert.Same(a, Physics2D.OverlapCircle(Vector2.Zero, 0.6f));
        Assert.Same(b, Physics2D.OverlapCircle(Vector2.Zero, 0.6f, 1 << 5));
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 0.4f));
    }

    [Fact]
    public void Collider_overlap_and_touching_use_the_shapes_not_their_boxes()
    {
        using var t = new TestHost();
        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        // The box's nearest point to the circle's centre is (0.4, 0.4), about 0.566 away, while
        // the face of the other box is 0.5 away. Only a test on the round shape tells them apart:
        // a bounding box around the circle would overlap both.
        var corner = Box("corner", new Vector3(0.9f, 0.9f, 0), Vector2.One);
        var beside = Box("beside", new Vector3(1.0f, 0, 0), Vector2.One);

        var results = new List<Collider2D>();
        Assert.Equal(1, circle.Overlap(results));
        Assert.Same(beside, results[0]);
        Assert.True(circle.IsTouching(beside));
        Assert.False(circle.IsTouching(corner));
        // Layer masks are bit sets: 1 is the bit of layer 0, where Box puts its colliders by
        // default. The next check uses the bit of layer 3, where this test has put nothing.
        Assert.True(Physics2D.IsTouching(circle, ContactFilter2D.Layers(1)));
        Assert.False(circle.IsTouchingLayers(1 << 3));
    }

    [Fact]
    public void A_concave_polygon_is_split_into_convex_parts_and_keeps_its_notch_empty()
    {
        using var t = new TestHost();
        var go = new GameObject("L");
        var poly = go.AddComponent<PolygonCollider2D>();
        // An L: the square (1..2, 1..2) is the notch.
        poly.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(1.5f, 1.5f)));
        // No single convex part can cover an L without filling its notch, so two is the least. The
        // exact count is left open so that the way of splitting can change.
        Assert.True(poly.ConvexPartCount >= 2);
        // This ray ends at y = 1.6, below the top of the bounding box at 2 but still in the notch.
        // The longer one reaches the notch floor at y = 1 after 2 units; a convex hull would have
        // stopped it at y = 1.5.
        Assert.False(Physics2D.Raycast(new Vector2(1.5f, 3f), -Vector2.UnitY, 1.4f));
        Assert.Equal(2f, Physics2D.Raycast(new Vector2(1.5f, 3f), -Vector2.UnitY, 5f).Distance, 3);
    }

    /// <summary>
    /// Each row holds a label, the outline and the object's scale. The last outline is a proper
    /// square, so there the NaN scale alone must cause the rejection.
    /// </summary>
    public static TheoryData<string, Vector2[], float> EmptyOutlines => new()
    {
        { "no points", [], 1f },
        { "two points", [new(-1, -1), new(1, 1)], 1f },
        { "on one line", [new(-1, -1), new(0, 0), new(1, 1)], 1f },
        { "on one line, many", [new(-2, 0), new(-1, 0), new(0, 0), new(1, 0), new(2, 0)], 1f },
        { "a NaN point", [new(-1, -1), new(1, -1), new(float.NaN, 1)], 1f },
        { "a NaN size", [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], float.NaN },
    };

    [Theory]
    [MemberData(nameof(EmptyOutlines))]
    public void A_polygon_that_encloses_no_area_gets_no_shape_and_one_log_line(string what, Vector2[] points, float scale)
    {
        _ = what;
        using var t = new TestHost();
        var go = new GameObject("flat");
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<Rigidbody2D>();
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.Points = points;
        // Several steps and the queries below give the collider repeated chances to log, so the
        // single log line also proves that the message is not repeated.
        t.Step(3, 0.02f);

        Assert.Equal(0, poly.ConvexPartCount);
        Assert.False(poly.OverlapPoint(Vector2.Zero));
        // The ray passes through the origin, which lies on or within the finite outlines that have
        // points, so a leftover edge or part there would be hit.
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10f));
        Assert.Single(t.Logs, m => m.Text.Contains("encloses no area", StringComparison.Ordinal));
    }

    [Fact]
    public void Layer_collision_matrix_from_project_settings_stops_triggers_between_ignored_layers()
    {
        // The ignored pair mixes a layer name, which the same file maps to 9, with a plain layer
        // number. The later check asks for (0, 9), the reverse of the file's order, so the matrix
        // must work both ways round.
        using var t = new TestHost(dir => TestHost.WriteFile(dir, "ProjectSettings.json",
            """{ "layers": { "9": "PlatformBoundary" }, "physics": { "gravity": [0, -20], "ignoreLayerCollisions": [["PlatformBoundary", 0]] } }"""));
        var zone = Box("zone", Vector3.Zero, Vector2.One, layer: 9);
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var hero = new GameObject("hero");
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider2D>();
        t.Step(2, 0.02f);

        // The hero sits on top of the zone and has a body, a setup that would otherwise send Enter
        // and then Stay over the two steps.
        Assert.Empty(log.Events);
        Assert.True(Physics2D.GetIgnoreLayerCollision(0, 9));
        Assert.Equal(new Vector2(0, -20), Physics2D.Gravity);
    }

    /// <summary>
    /// Each component falls back on its own. 1e39 is above the largest float (about 3.4e38), so X
    /// becomes 0 while Y keeps -20. The third row has two bad components and so expects two
    /// warnings, one for each.
    /// </summary>
    [Theory]
    [InlineData("[0, -1e309]", 0f, -9.81f, 1)]
    [InlineData("[1e39, -20]", 0f, -20f, 1)]
    [InlineData("[\"left\", 1e400]", 0f, -9.81f, 2)]
    [InlineData("[2, -20]", 2f, -20f, 0)]
    public void A_gravity_number_that_is_not_finite_reads_as_its_default_with_one_warning(string gravity, float x, float y, int warnings)
    {
        // With two dollar signs, single braces are literal JSON and only the doubled ones insert
        // the value.
        using var t = new TestHost(dir => TestHost.WriteFile(dir, "ProjectSettings.json", $$"""{ "physics": { "gravity": {{gravity}} } }"""));
        Assert.Equal(new Vector2(x, y), Physics2D.Gravity);
        Assert.Equal(warnings, t.Logs.Count(m => m.Level == LogLevel.Warning && m.Text.Contains("physics.gravity", StringComparison.Ordinal)));
    }
}
