/*
 * Checks rigid bodies, colliders and joints by stepping a host in fixed slices of 0.02 s and
 * comparing positions, velocities and logged contacts with worked values. Each test creates the
 * host, builds objects from components, steps, and reads the results from the transform or the
 * body. Forces, moves and tweens are requested between steps and take effect in the steps that
 * follow. The last test looks beneath the components, at the physics library's own bodies and
 * fixtures.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.Tween;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dynamic_box_falls_lands_on_a_static_platform_and_reports_the_collision_once()
    {
        using var t = new TestHost();
        var platform = new GameObject("platform");
        // With no Rigidbody2D on the object, its collider stays fixed. Centred on the origin and 1
        // high, its top is at y = 0.5.
        platform.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(0, 3, 0);
        var rb = box.AddComponent<Rigidbody2D>();
        var collider = box.AddComponent<BoxCollider2D>();
        var log = box.AddComponent<TriggerLog>();

        t.Step(30, 0.02f);
        // Checks after 0.6 s that the box really falls, so that the resting height below is
        // reached by landing.
        Assert.True(box.Transform.Position.Y < 2.9f);
        t.Step(120, 0.02f);

        // The platform's top at 0.5 plus half the box's height of 1 puts the resting centre at y =
        // 1.
        Assert.Equal(1f, box.Transform.Position.Y, 1);
        Assert.Equal(0f, rb.Velocity.Y, 1);
        // The box goes on resting on the platform for many steps, so a single entry means that
        // lasting contact is not reported again.
        Assert.Equal(["Collision:platform"], log.Events);
        Assert.True(collider.IsTouching(platform.GetComponent<BoxCollider2D>()!));
    }

    [Fact]
    public void A_move_position_tween_carries_a_kinematic_body_through_its_steps_to_the_end_and_sweeps_into_a_trigger()
    {
        using var t = new TestHost();
        var gate = new GameObject("gate");
        // The straight path from the origin to (3, 1) passes x = 1.5 at y = 0.5, well within the
        // gate's height of 2.
        gate.Transform.Position = new Vector3(1.5f, 0, 0);
        var zone = gate.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(0.2f, 2f);
        var log = gate.AddComponent<TriggerLog>();
        var block = new GameObject("block");
        var rb = block.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        block.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        t.Step(1, 0.02f);
        rb.TweenMovePosition(new Vector2(3f, 1f), 1f);
        t.Step(25, 0.02f);
        Assert.InRange(rb.Position.X, 0.5f, 2.9f); // on its way (the default ease runs fast first)
        // With the 25 steps before, this makes 1.3 s for a tween of 1 s, leaving time to finish.
        // The final position must then match exactly, without tolerance.
        t.Step(40, 0.02f);
        Assert.Equal(new Vector2(3f, 1f), rb.Position);
        Assert.Contains("Enter:block", log.Events);
    }

    [Fact]
    public void Gravity_scale_zero_floats_and_a_one_step_force_changes_velocity_by_force_over_mass_times_step()
    {
        using var t = new TestHost();
        var go = new GameObject("ball");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>();
        t.Step(5, 0.02f);
        Assert.Equal(0f, go.Transform.Position.Y, 4);

        // Fifty times the mass for one step of 0.02 s gives 50 × 0.02 = 1 unit per second,
        // whatever the mass is.
        rb.AddForce(new Vector2(rb.Mass * 50f, 0));
        t.Step(1, 0.02f);
        Assert.Equal(1f, rb.Velocity.X, 3);
        // A second step with the same speed shows that the force was used up by the first and that
        // nothing slows the body.
        t.Step(1, 0.02f);
        Assert.Equal(1f, rb.Velocity.X, 3);

        rb.Velocity = Vector2.Zero;
        t.Step(1, 0.02f);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    /// <summary>
    /// The body is added while its object is inactive and is pushed right after activation, before
    /// any step. Both pushes must be kept for the first step.
    /// </summary>
    [Fact]
    public void A_push_given_the_moment_a_body_is_shown_acts_on_the_first_step_instead_of_being_lost()
    {
        using var t = new TestHost();
        var go = new GameObject("crate");
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>();
        t.Step(1, 0.02f);
        go.SetActive(true);
        rb.AddForce(new Vector2(50f, 0));
        rb.AddForce(new Vector2(0, 2f), ForceMode2D.Impulse);
        t.Step(1, 0.02f);
        // The force is spread over the step, so it counts times 0.02; the impulse acts at once and
        // is divided by the mass alone.
        Assert.Equal(50f * 0.02f / rb.Mass, rb.Velocity.X, 2);
        Assert.Equal(2f / rb.Mass, rb.Velocity.Y, 2);
    }

    [Fact]
    public void Kinematic_move_position_arrives_in_one_step_and_keeps_its_velocity()
    {
        using var t = new TestHost();
        var go = new GameObject("mover");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>();
        t.Step(1, 0.02f);

        rb.MovePosition(new Vector2(1, 2));
        t.Step(1, 0.02f);
        Assert.Equal(1f, go.Transform.Position.X, 3);
        Assert.Equal(2f, go.Transform.Position.Y, 3);
        // The move covers its distance within one step, but the velocity used for that must not
        // remain, or the body would drift on in the three steps below.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        t.Step(3, 0.02f);
        Assert.Equal(1f, go.Transform.Position.X, 3);
    }

    [Fact]
    public void A_hinged_body_swings_about_its_world_anchor_keeping_its_distance()
    {
        using var t = new TestHost();
        var go = new GameObject("bob");
        go.Transform.Position = new Vector3(2, 0, 0);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.ConnectedAnchor = new Vector2(0, 0);
        // The anchor is local to the body: (2, 0) + (-2, 0) puts it at the world origin, the same
        // point as ConnectedAnchor. No other body is connected, so the bob hangs from that fixed
        // point at distance 2.
        hinge.Anchor = new Vector2(-2, 0);

        t.Step(25, 0.02f);
        var p = go.Transform.Position;
        // Being well below its start shows that the bob swings, since one that never moved would
        // also keep its distance.
        Assert.True(p.Y < -0.5f);
        Assert.Equal(2f, new Vector2(p.X, p.Y).Length(), 1);
    }

    // The physics library keeps removed bodies and fixtures in slots it reuses later; what they point back to stays
    // reachable until then, so an unloaded scene's objects must not be among it.
    [Fact]
    public void Bodies_and_fixtures_of_destroyed_objects_no_longer_point_back_at_them()
    {
        using var t = new TestHost();
        var platform = new GameObject("platform");
        var still = platform.AddComponent<BoxCollider2D>();
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(0, 3, 0);
        var rb = box.AddComponent<Rigidbody2D>();
        var moving = box.AddComponent<BoxCollider2D>();
        t.Step(5, 0.02f);
        // ToList copies the references now. Concat alone is lazy and would read the colliders'
        // lists only after the objects are destroyed.
        var fixtures = still._fixtures.Concat(moving._fixtures).ToList();
        // A collider without a Rigidbody2D has a body of its own, so both kinds of body are
        // covered.
        var bodies = new[] { still._ownBody!, rb._body! };
        // Shows that the tags were set to begin with; otherwise the null checks at the end would
        // prove nothing.
        Assert.All(fixtures, f => Assert.NotNull(f.Tag));

        GameObject.Destroy(platform);
        GameObject.Destroy(box);
        // Destroyed objects are taken down as the host runs, so steps are needed before the tags
        // are checked.
        t.Step(2, 0.02f);

        Assert.All(fixtures, f => Assert.Null(f.Tag));
        Assert.All(bodies, b => Assert.Null(b.Tag));
    }
}
