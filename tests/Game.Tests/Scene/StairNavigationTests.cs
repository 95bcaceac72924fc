/*
 * Checks how a staircase opens and closes the floor over its stairwell. The helpers build a
 * staircase with widely spaced colliders and place the hero so that his position decides what he
 * touches; the tests then call the navigation methods with an area name, or let a real trigger
 * contact do it. UP means the bridge collider is on and its foreground is drawn in the Foreground
 * layer, DOWN means it is off and drawn in Between. The half-step watch, the player collider and
 * the stick value are static, so they are shared by all staircases and can outlive a scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using StairNavigation;
using Tarnwick.BrenholtEngine;
using Status = StairNavigation.StairWayNavigation.ColliderStatus;

namespace Game.Tests.Scene;

public sealed class StairNavigationTests : IDisposable
{
    private readonly GameHost _t = new();
    /// <summary>
    /// The hero's only collider. Stand resizes and moves it to choose the contacts for a test.
    /// </summary>
    private readonly BoxCollider2D _hero;

    public StairNavigationTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        var hero = new GameObject("Hero") { Tag = "Player" };
        _hero = hero.AddComponent<BoxCollider2D>();
        _hero.Size = Vector2.One;
        GameManager.Instance.Player = hero.AddComponent<CharacterBehavior>();
    }

    public void Dispose()
    {
        // The stick value is static and would otherwise carry over into the next test.
        InputManager.LStickValue = Vector2.Zero;
        _t.Dispose();
    }

    /// <summary>A staircase whose colliders stand far apart (x 10, 20, 30, 40), so where the hero stands says what he touches.</summary>
    private StairWayNavigation Staircase(string name = "Stairway", float y = 0f, bool foreground = true)
    {
        Collider2D Box(string n, float x, bool trigger = false)
        {
            var c = new GameObject(n).AddComponent<BoxCollider2D>();
            (c.Size, c.IsTrigger, c.Transform.Position) = (Vector2.One, trigger, new Vector3(x, 0, 0));
            return c;
        }
        // Only this root object takes the y value. The colliders stay at y 0, so a staircase can
        // be raised for the half-step check without changing what the hero touches.
        var way = new GameObject(name).AddComponent<StairWayNavigation>();
        way.Transform.Position = new Vector3(0, y, 0);
        (way.platformBaseCollider, way.stairCollider, way.overTheStairCollider) = (Box("Base", 10), Box("Stairs", 20), Box("Bridge", 30));
        // The object must carry this exact name, taken from the navigation class. The area and the
        // staircase then refer to each other, and all of it is wired before the step below runs
        // their start.
        var over = Box(StairWayNavigation.OverTheStairAreaName, 40, trigger: true).GameObject.AddComponent<StairArea>();
        over.stairWayNavigation = way;
        way.overTheStairArea = over;
        if (foreground) way.overTheStairForeground = way.overTheStairCollider.GameObject.AddComponent<SpriteRenderer>();
        _t.Step();
        return way;
    }

    private void Stand(params float[] xs)
    {
        // Between two neighbouring colliders (1 wide, 10 apart) the hero cannot touch both, so he is stretched over them.
        float from = xs.Length == 0 ? -50 : xs.Min(), to = xs.Length == 0 ? -50 : xs.Max();
        // For 10 and 20 the box is 10.5 wide and centred on 15, so it covers 9.75 to 20.25 and
        // reaches into both. A stretch also covers whatever lies between: 10 and 30 takes in the
        // stairs at 20 too. With no argument he stands at -50 and touches nothing.
        _hero.Size = new Vector2(to - from + 0.5f, 1f);
        _hero.Transform.Position = new Vector3((from + to) / 2f, 0, 0);
        // Contacts are only up to date after a step, so the box must be placed first.
        _t.Step();
    }

    /// <summary>
    /// Rows with equal statuses show that a call leaves the floor alone, the others that it changes
    /// it. Neighbouring rows often differ in one contact: leaving the over-the-stair area while on
    /// the base closes the floor, but not while the stairs are touched as well.
    /// </summary>
    public static TheoryData<string, string, float[], float, float, Status, Status> Entries => new()
    {
        // entry, area, where the hero stands (10 base, 20 stairs, 30 bridge, 40 the over-the-stair area), stick x, y, before, after
        { "enter", "StairArea", [], 0f, 0f, Status.UP, Status.DOWN },
        { "enter", "StairArea", [10], 0f, 0f, Status.UP, Status.UP },          // already on the platform base
        { "enter", "StairArea", [40], 0f, 0f, Status.UP, Status.UP },          // in the over-the-stair area
        { "enter", "OverTheStairArea", [], 0f, 0f, Status.DOWN, Status.UP },
        { "enter", "OverTheStairArea", [20], 0f, 0f, Status.DOWN, Status.DOWN },
        { "enter", "OverTheStairArea", [10], -0.5f, -0.5f, Status.UP, Status.DOWN }, // down-left on the base
        { "enter", "OverTheStairArea", [10], 0.5f, -0.2f, Status.DOWN, Status.UP },  // right, barely down
        { "enter", "OverTheStairArea", [10], 0.5f, -0.3f, Status.DOWN, Status.UP },  // the threshold is strict
        { "enter", "OverTheStairArea", [10], 0f, -1f, Status.DOWN, Status.DOWN },    // straight down changes nothing
        { "enter", "OverTheStairArea", [10], 0f, -1f, Status.UP, Status.UP },
        { "enter", "Elsewhere", [], 0f, 0f, Status.UP, Status.UP },
        { "exit", "OverTheStairArea", [10], 0f, 0f, Status.DOWN, Status.UP },
        { "exit", "OverTheStairArea", [10, 20], 0f, 0f, Status.DOWN, Status.DOWN },
        { "exit", "OverTheStairArea", [], 0f, 0f, Status.DOWN, Status.DOWN },
        { "exit", "StairArea", [10], 0f, 0f, Status.DOWN, Status.DOWN },
        { "point", "StairArea", [10], 0f, 0f, Status.UP, Status.DOWN },
        { "point", "OverTheStairArea", [10], 0f, 0f, Status.DOWN, Status.UP },       // the open bridge is no contact
        { "point", "OverTheStairArea", [10, 30], 0f, 0f, Status.UP, Status.UP },      // on the bridge: stays
        { "point", "StairArea", [10, 20], 0f, 0f, Status.UP, Status.UP },
        { "point", "StairArea", [], 0f, 0f, Status.UP, Status.UP },                   // off the base
        { "point", "PlatformArea", [10], 0f, 0f, Status.DOWN, Status.DOWN },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_floor_over_the_stairwell_opens_or_closes_by_contacts_and_the_stick(string entry, string area, float[] at, float x, float y, Status before, Status after)
    {
        var way = Staircase();
        // In rows that stay DOWN the call changes nothing, yet the bridge is expected to be off,
        // so assigning the status must itself reach the collider by the time of the assertions.
        way.colliderStatus = before;
        Stand(at);
        // Set after the last step and read by the call right below, so no per-frame input update
        // can overwrite it.
        InputManager.LStickValue = new Vector2(x, y);
        switch (entry)
        {
            case "enter": way.CheckPlayerPosition(area); break;
            case "exit": way.PlayerExitArea(area); break;
            default: way.MouseInStairArea(area); break;
        }
        Assert.Equal(after, way.colliderStatus);
        // Status, collider and sorting layer must change together. If they drifted apart, the hero
        // could walk on a floor that is drawn as open.
        Assert.Equal((after == Status.UP, after == Status.UP ? "Foreground" : "Between"),
            (way.overTheStairCollider!.Enabled, way.overTheStairForeground!.SortingLayerName));
    }

    [Fact]
    public void Without_a_foreground_only_the_collider_changes()
    {
        // The foreground is optional. The hero touches nothing, so entering the stairs takes the
        // floor from its starting UP to DOWN without a renderer to update.
        var way = Staircase(foreground: false);
        Stand();
        way.CheckPlayerPosition("StairArea");
        Assert.Equal((Status.DOWN, false), (way.colliderStatus, way.overTheStairCollider!.Enabled));
    }

    [Fact]
    public void One_half_step_watch_serves_every_staircase_and_ends_on_level_ground_or_on_leaving()
    {
        // The hero's y is 0, so the staircase at 5 can never count as level with him, while the
        // one at 0.002 does at once.
        var upper = Staircase("Upper", y: 5f);
        var lower = Staircase("Lower", y: 0.002f);
        upper.colliderStatus = lower.colliderStatus = Status.DOWN;
        Stand(-50);
        upper.CheckPlayerPosition("PlatformArea");
        // Kept in a local because the next call puts the other staircase's watch into the same
        // static field.
        var first = StairWayNavigation.detectHalfStep;
        Assert.NotNull(first);
        lower.CheckPlayerPosition("PlatformArea"); // the other staircase's watch ends
        Assert.True(first!.IsDone);
        _t.Step();
        Assert.Equal((Status.DOWN, Status.UP), (upper.colliderStatus, lower.colliderStatus)); // the hero's y 0 is within 0.005 of 0.002
        // A watch that ends by itself stays in the field as a finished routine, whereas leaving
        // the area, tested below, clears the field to null.
        _t.Step(2);
        Assert.True(StairWayNavigation.detectHalfStep!.IsDone);

        upper.CheckPlayerPosition("PlatformArea");
        upper.PlayerExitArea("PlatformArea"); // leaving stops it without a change
        Assert.Null(StairWayNavigation.detectHalfStep);
        Assert.Equal(Status.DOWN, upper.colliderStatus);
        // With detection off, entering the platform starts no watch, so the field stays null from
        // the exit before.
        upper.allowHalfStepDetect = false;
        upper.CheckPlayerPosition("PlatformArea");
        Assert.Null(StairWayNavigation.detectHalfStep);
    }

    [Fact]
    public void An_area_answers_only_the_player_and_the_hero_is_found_again_after_a_scene_change()
    {
        var way = Staircase();
        // A second area, at x 60, away from every collider of the staircase. Its object is named
        // StairArea, so a contact here can run the same check that the table calls directly.
        var stairs = new GameObject("StairArea").AddComponent<BoxCollider2D>();
        (stairs.IsTrigger, stairs.Size, stairs.Transform.Position) = (true, Vector2.One, new Vector3(60, 0, 0));
        stairs.GameObject.AddComponent<StairArea>().stairWayNavigation = way;
        var crate = new GameObject("Crate").AddComponent<BoxCollider2D>();
        // The crate has a moving body and overlaps the area, but it lacks the Player tag. The
        // floor staying UP is therefore due to who entered, not to a missing contact.
        crate.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        crate.Transform.Position = new Vector3(60, 0, 0);
        Stand(-50);
        _t.Step(2);
        Assert.Equal(Status.UP, way.colliderStatus); // a crate in the stairs opens nothing
        // The hero has had no body so far. He gets the same kind as the crate, so the two entries
        // differ only in who makes them.
        _hero.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Stand(60);
        _t.Step(2);
        Assert.Equal(Status.DOWN, way.colliderStatus);
        Assert.Same(_hero, StairWayNavigation.playerCollider);

        // The old hero goes with his scene, but the static collider field does not. It must come
        // to hold the new hero's box, or later contact checks would ask about a destroyed object.
        _t.LoadScene(GameHost.LevelScene);
        var next = new GameObject("NextHero") { Tag = "Player" };
        var box = next.AddComponent<BoxCollider2D>();
        GameManager.Instance.Player = next.AddComponent<CharacterBehavior>();
        _t.Step();
        Assert.Same(box, StairWayNavigation.playerCollider);
    }
}
