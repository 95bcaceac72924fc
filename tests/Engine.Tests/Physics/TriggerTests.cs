/*
 * Checks when trigger callbacks are sent, to whom and in what order, as objects move, are
 * disabled, spawned or destroyed. Hero builds a kinematic body and Zone a trigger without a body,
 * each with a TriggerLog that collects what it receives. Tests place them, advance time with
 * t.Step and compare the log with the exact expected sequence. The step count therefore matters: a
 * lasting overlap adds one Stay for each physics step after the Enter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    // One frame of 0.02 s is exactly one physics step.
    private const float Step = 0.02f;

    /// <summary>
    /// Kinematic, so gravity does not pull it and it stays where a test puts its transform. The box
    /// is 1 wide and 2 high.
    /// </summary>
    private static (GameObject Hero, TriggerLog Log) Hero(Vector3 at)
    {
        var hero = new GameObject("hero");
        hero.Transform.Position = at;
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider2D>().Size = new Vector2(1, 2);
        return (hero, hero.AddComponent<TriggerLog>());
    }

    /// <summary>
    /// It has no Rigidbody2D and so is static: an overlap is noticed because the other side has a
    /// body or because a collider has moved. It spans 1 unit each way from its centre.
    /// </summary>
    private static (GameObject Zone, TriggerLog Log) Zone(Vector3 at, string name = "zone")
    {
        var zone = new GameObject(name);
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        box.IsTrigger = true;
        return (zone, zone.AddComponent<TriggerLog>());
    }

    [Fact]
    public void Kinematic_hero_moved_by_its_transform_enters_stays_in_and_exits_a_static_zone()
    {
        using var t = new TestHost();
        var (hero, heroLog) = Hero(new Vector3(-5, 0, 0));
        var (_, zoneLog) = Zone(Vector3.Zero);

        // The hero spans x -5.5 to -4.5 and the zone -1 to 1, so this step sets a baseline without
        // contact.
        t.Step(1, Step);
        Assert.Empty(zoneLog.Events);

        hero.Transform.Position = Vector3.Zero;
        t.Step(3, Step);
        Assert.Equal(["Enter:hero", "Stay:hero", "Stay:hero"], zoneLog.Events);
        Assert.Equal(["Enter:zone", "Stay:zone", "Stay:zone"], heroLog.Events);

        hero.Transform.Position = new Vector3(5, 0, 0);
        // The second step shows that Exit is sent once: three earlier entries plus one make four.
        t.Step(2, Step);
        Assert.Equal("Exit:hero", zoneLog.Events[^1]);
        Assert.Equal(4, zoneLog.Events.Count);
    }

    /// <summary>
    /// The rows switch off the hero's collider, the hero's whole object, or the log component that
    /// receives the callbacks. In all three the pair must start afresh with Enter when switched on
    /// again.
    /// </summary>
    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("receiver")]
    public void Disabling_sends_no_exit_and_reenabling_gives_enter_then_stay(string what)
    {
        using var t = new TestHost();
        var (hero, _) = Hero(Vector3.Zero);
        var (zone, zoneLog) = Zone(Vector3.Zero);
        t.Step(2, Step);
        Assert.Equal(["Enter:hero", "Stay:hero"], zoneLog.Events);
        // Emptied so that the checks below see only what happens after the switch.
        zoneLog.Events.Clear();

        Action<bool> set = what switch
        {
            "collider" => on => hero.GetComponent<BoxCollider2D>()!.Enabled = on,
            "object" => on => hero.SetActive(on),
            _ => on => zoneLog.Enabled = on,
        };
        set(false);
        t.Step(3, Step);
        Assert.Empty(zoneLog.Events);

        set(true);
        t.Step(2, Step);
        // Checked before the events, and as text, so that a failure shows the logged messages
        // themselves.
        Assert.Empty(t.Logs.Select(l => l.ToString()));
        Assert.Equal(["Enter:hero", "Stay:hero"], zoneLog.Events);
    }

    [Fact]
    public void Callbacks_go_out_in_collider_creation_order()
    {
        using var t = new TestHost();
        var (_, b) = Zone(Vector3.Zero, "first");
        var (_, a) = Zone(Vector3.Zero, "second");
        var order = new List<string>();
        b.OnEnter = _ => order.Add("first");
        a.OnEnter = _ => order.Add("second");
        // Added last, so that both zones gain their contact in the same step and only their
        // creation order can separate the callbacks.
        Hero(Vector3.Zero);
        t.Step(1, Step);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Two_colliders_that_never_move_are_never_checked()
    {
        using var t = new TestHost();
        var (_, log) = Zone(Vector3.Zero);
        var other = new GameObject("still");
        other.AddComponent<BoxCollider2D>();
        // The two boxes overlap here, but neither has a body nor has moved, so no pair is
        // reported. The small move below keeps them overlapping, and that alone must bring the
        // Enter.
        t.Step(2, Step);
        Assert.Empty(log.Events);

        other.Transform.Position = new Vector3(0.1f, 0, 0);
        t.Step(1, Step);
        Assert.Equal(["Enter:still"], log.Events);
    }

    [Fact]
    public void A_body_created_inside_a_trigger_callback_takes_effect_after_the_step()
    {
        using var t = new TestHost();
        var (_, zoneLog) = Zone(Vector3.Zero);
        GameObject? spawned = null;
        zoneLog.OnEnter = _ =>
        {
            // The spawned body triggers this callback too, on the second step, and must not spawn
            // another.
            if (spawned is not null) return;
            spawned = new GameObject("spawned");
            spawned.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            spawned.AddComponent<CircleCollider2D>();
            // Not in the world yet: the step's callbacks are still going out.
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0), 1 << 0) is { } c && c.Name == "spawned" ? c : null);
        };
        Hero(Vector3.Zero);
        t.Step(1, Step);
        // Proves that the callback ran; without it the check inside the callback could be skipped
        // unnoticed.
        Assert.NotNull(spawned);
        Assert.Equal(["Enter:hero"], zoneLog.Events);

        t.Step(1, Step);
        Assert.Equal(["Enter:hero", "Stay:hero", "Enter:spawned"], zoneLog.Events);
    }

    [Fact]
    public void A_destroy_pending_object_takes_part_in_no_further_contacts_that_frame()
    {
        using var t = new TestHost();
        var (zone, zoneLog) = Zone(Vector3.Zero);
        var (hero, _) = Hero(Vector3.Zero);
        int enters = 0;
        // Destroy marks the object while the frame is still running. The four steps left must then
        // skip the hero, or they would add Stay entries to the log.
        zoneLog.OnEnter = other =>
        {
            enters++;
            EngineObject.Destroy(other.GameObject);
        };
        // One frame of 0.1 s runs five steps.
        t.Step(1, 0.1f);
        Assert.Equal(1, enters);
        Assert.Equal(["Enter:hero"], zoneLog.Events);
        // A GameObject converts to false once destroyed, even though the C# reference itself is
        // not null.
        Assert.False(hero);
    }
}
