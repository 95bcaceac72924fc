/*
 * Runs the game's trigger and event components in a hosted scene. Each test builds its objects in
 * code, steps once so they start, then moves a walker through a trigger zone or calls the
 * component directly, and checks the outcome. Most listeners write to one shared log, so a single
 * comparison checks both the order and the number of calls. xUnit creates a new instance for each
 * test, so the host and the log start fresh, and Dispose shuts the host down afterwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class SceneTriggerTests : IDisposable
{
    /// <summary>
    /// The callback receives the host's content folder and puts the grass controller there for the
    /// grass test to load. CreateDirectory is evaluated as part of the target path, before the copy
    /// runs, because File.Copy does not create folders.
    /// </summary>
    private readonly GameHost _t = new(content => File.Copy(Path.Combine(GameHost.RepoContent, "animators", "grass.controller.json"),
        Directory.CreateDirectory(Path.Combine(content, "animators")).FullName + "/grass.controller.json"));
    private readonly List<string> _log = [];

    public SceneTriggerTests() => _t.LoadScene(GameHost.LevelScene);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The zone stays at the origin, so its 2 by 2 box spans -1 to 1 on both axes. A walker at x 0
    /// is well inside it, and one at x -5 is clear of it.
    /// </summary>
    private static GameObject Zone(string name)
    {
        var zone = new GameObject(name);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        box.IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// Starts at x -5, outside any zone built here. The body is kinematic, so gravity does not pull
    /// the walker away and only the test's own position changes bring it into contact.
    /// </summary>
    private static GameObject Walker(string name = "Hero", string tag = "Player")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(-5, 0, 0);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 2);
        return go;
    }

    // Puts the walker inside (x 0) or outside (x -5) and runs enough frames for a physics step to see it.
    private void Move(GameObject walker, bool inside)
    {
        walker.Transform.Position = new Vector3(inside ? 0 : -5, 0, 0);
        _t.Step(3);
    }

    private Action Note(string what) => () => _log.Add($"{what}@{Engine.Timing.GameTime.Time:0.0}");

    [Fact]
    public void Two_entries_within_the_delay_each_run_the_events_and_their_own_delayed_pass()
    {
        var trigger = Zone("Zone").AddComponent<EventOnTrigger>();
        trigger.targetTag = "Player";
        trigger.delay = 1f;
        trigger.events.AddListener(() => _log.Add("enter"));
        trigger.DelayedEvents.AddListener(() => _log.Add("delayed"));
        trigger.ExitEvents.AddListener(() => _log.Add("exit"));
        var hero = Walker();
        var stranger = Walker("Dog", "Untagged");
        _t.Step();
        // The stranger goes in first and stays there. His tag is not the target, so he must log
        // nothing, and his presence must not hide the hero's own entries.
        Move(stranger, true);
        Move(hero, true);
        Move(hero, false);
        _t.Host.StepSeconds(0.3f);
        Move(hero, true);
        Assert.Equal(["enter", "exit", "enter"], _log);
        // 0.3 + 0.75 s is past the first entry's 1 s delay, while the second entry has waited only
        // a little over 0.75 s, so exactly one delayed pass is due. The next 0.5 s brings the
        // second one. A timer shared by both entries would lose a pass or move it.
        _t.Host.StepSeconds(0.75f);
        Assert.Equal(["enter", "exit", "enter", "delayed"], _log);
        _t.Host.StepSeconds(0.5f);
        Assert.Equal(["enter", "exit", "enter", "delayed", "delayed"], _log);
    }

    [Fact]
    public void A_name_trigger_whose_events_switch_its_own_object_off_starts_no_delayed_pass()
    {
        var zone = Zone("Stop");
        var trigger = zone.AddComponent<EventOnNameTrigger>();
        trigger.targetName = "Girl";
        // The listener switches off the object that carries the trigger while the trigger is still
        // running its events, so whatever the trigger does next happens on an inactive object.
        trigger.events.AddListener(() => { _log.Add("enter"); zone.SetActive(false); });
        trigger.DelayedEvents.AddListener(() => _log.Add("delayed"));
        var girl = Walker("Girl", "Untagged");
        _t.Step();
        Move(girl, true);
        Move(girl, false);
        // Switching the zone on again and waiting would reveal a delayed pass that had only been
        // held back. The girl is outside by now, so no new entry can blur the result.
        zone.SetActive(true);
        _t.Host.StepSeconds(0.5f);
        Assert.Equal(["enter"], _log);
        // The trigger must not even try to start its delayed pass on the inactive object, since a
        // refused start would show up in the log.
        Assert.DoesNotContain(_t.Logs, m => m.Text.StartsWith("Routine not started", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_collider_runs_its_stay_once_a_visit_and_nothing_while_not_detecting(bool detecting)
    {
        var c = Zone("Zone").AddComponent<SceneEventCollider>();
        c.stayEvent.AddListener(() => _log.Add("stay"));
        c.exitEvent.AddListener(() => _log.Add("exit"));
        var hero = Walker();
        _t.Step();
        Move(hero, true);
        // Set only when the hero is already inside, so the first stay is logged in both cases. The
        // ten steps that follow show that standing still adds no second one.
        c.SetDetecting(detecting);
        _t.Step(10);
        Move(hero, false);
        Move(hero, true);
        Assert.True(c.isTriggered); // while not detecting, the exit did not reset it either
        // While detecting, leaving resets the collider and the second visit counts again: stay,
        // exit, stay. Otherwise the later exit and entry are both silent and only the first stay
        // remains.
        Assert.Equal(detecting ? ["stay", "exit", "stay"] : ["stay"], _log);
    }

    [Fact]
    public void Leaving_the_scene_runs_the_disable_events_but_quitting_does_not()
    {
        var e = new GameObject("Relay").AddComponent<EventsOnEnable>();
        // The listeners are attached after the component was added, so its first enabling is not
        // in the log. The expected off, on, off come from the two SetActive calls and then the
        // scene change.
        e.events.AddListener(() => _log.Add("on"));
        e.OnDisableEvent.AddListener(() => _log.Add("off"));
        e.GameObject.SetActive(false);
        e.GameObject.SetActive(true);
        _t.LoadScene(GameHost.ChapterScene);
        Assert.Equal(["off", "on", "off"], _log);

        var q = new GameObject("Relay2").AddComponent<EventsOnEnable>();
        q.OnDisableEvent.AddListener(() => _log.Add("quit off"));
        _t.Host.Quit();
        Assert.DoesNotContain("quit off", _log);
    }

    /// <summary>
    /// Only a speed above zero gives the left clip: 0.5 bends the grass left, while standing still
    /// (0) and walking the other way (-1) both give right.
    /// </summary>
    [Theory]
    [InlineData(0f, "right")]
    [InlineData(0.5f, "left")]
    [InlineData(-1f, "right")]
    public void Grass_bends_left_only_while_the_hero_walks_right(float speed, string state)
    {
        var grass = Zone("Grass");
        var animator = grass.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(_t.Host).Load("animators/grass");
        grass.AddComponent<GrassEvents>();
        var hero = Walker();
        var behaviour = hero.AddComponent<CharacterBehavior>();
        GameManager.Instance.Player = behaviour;
        _t.Step();
        // The speed is in place before the hero is moved onto the grass, so it already holds when
        // the contact is first seen.
        behaviour._normalizedHorizontalSpeed = speed;
        hero.Transform.Position = Vector3.Zero;
        _t.Step(3);
        Assert.Equal(state, animator.GetCurrentClip(0)!.Name);
    }

    /// <summary>
    /// A slider at exactly 0.5 is high enough. One at 0.49 keeps the button off even beside a 0.9,
    /// and an empty list has nothing below the threshold, so the button comes on.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0.5f, 0.5f }, true)]
    [InlineData(new float[] { 0.9f, 0.49f }, false)]
    [InlineData(new float[0], true)]
    public void Sliders_enable_the_button_only_when_none_is_below_the_threshold(float[] values, bool enabled)
    {
        var relay = new GameObject("Sliders").AddComponent<EnableOnSliderChange>();
        relay.target = new GameObject("Go").AddComponent<Button>();
        // Starts at the opposite of the expected value, so the assertion passes only if the call
        // really wrote to the button.
        relay.target.Interactable = !enabled;
        relay.s_list = values.Select(v => { var s = new GameObject("S").AddComponent<Slider>(); s.Value = v; return (Slider?)s; }).ToArray();
        relay.EnableOnSlider();
        Assert.Equal(enabled, relay.target.Interactable);
    }

    [Fact]
    public void A_zone_with_an_empty_slot_ends_its_exit_there_keeping_the_light_off_and_the_objects_on()
    {
        var hero = Walker();
        var light = new GameObject("Light");
        light.Transform.SetParent(hero.Transform, false);
        GameManager.Instance.Player = hero.AddComponent<CharacterBehavior>();
        var lamp = new GameObject("Lamp");
        lamp.AddComponent<Engine.Rendering.SpriteRenderer>();
        lamp.SetActive(false);
        var zone = Zone("Dark").AddComponent<EnableObject>();
        // The empty slot comes after the lamp, so the lamp is handled before the null is reached.
        zone.Objects = [lamp, null];
        zone.lightOffOnEnter = zone.disableOnExit = true;
        _t.Step();
        Move(hero, true);
        Assert.Equal((true, false), (lamp.ActiveSelf, light.ActiveSelf));
        Move(hero, false);
        Assert.Equal((false, true), (lamp.ActiveSelf, light.ActiveSelf));

        // The plain exit above got past the empty slot and restored both objects. With fading on,
        // the exit stops at the slot, so the lamp and the light keep the state they had on entry.
        zone.fadeSpriteOnExit = true;
        Move(hero, true);
        Move(hero, false);
        Assert.Equal((true, false), (lamp.ActiveSelf, light.ActiveSelf));
    }

    /// <summary>
    /// The follower starts at x 0, so the gap is its distance to the hero. Both limits are
    /// exclusive: at 3 and at 1 it neither steps nor arrives, at 2 it steps, and at 0.5 it arrives.
    /// </summary>
    [Theory]
    [InlineData(3f, false, false)] // exactly the start distance
    [InlineData(1f, false, false)] // exactly the stop distance
    [InlineData(2f, true, false)]
    [InlineData(0.5f, false, true)]
    public void The_follower_steps_between_its_distances_and_arrives_inside_the_stop_distance(float gap, bool steps, bool arrives)
    {
        var hero = Walker();
        hero.Transform.Position = new Vector3(gap, 0, 0);
        GameManager.Instance.Player = hero.AddComponent<CharacterBehavior>();
        var follower = new GameObject("Follower").AddComponent<FollowPlayerObject>();
        follower.speed = 0.01f;
        follower.events.AddListener(() => _log.Add("arrived"));
        // Set to true beforehand so that a false value after the frame can only come from the
        // follower, which takes it away while it is stepping.
        GameManager.Instance.CanMove = true;
        _t.Step();
        Assert.Equal(steps, follower.Transform.Position.X > 0f);
        Assert.Equal(!steps, GameManager.Instance.CanMove);
        Assert.Equal(arrives, _log.Count > 0);
    }

    [Fact]
    public void A_lock_of_keys_opens_once_all_are_turned_and_ignores_a_key_it_does_not_have()
    {
        var lockOf = new GameObject("Lock").AddComponent<multi_key_events>();
        // Both keys are preset as turned. If the start did not clear them, turning key 0 alone
        // would already open the lock and the empty log below would fail.
        lockOf.keys = [true, true];
        lockOf.@event.AddListener(() => _log.Add("open"));
        _t.Step(); // the start clears the keys
        lockOf.activate_key(0);
        lockOf.activate_key(5);
        Assert.Empty(_log);
        lockOf.activate_key(1);
        // Each successful call checks the whole lock again, so turning a key that is already
        // turned runs the event a second time.
        lockOf.activate_key(1);
        Assert.Equal(["open", "open"], _log);
        Assert.Contains(_t.Logs, m => m.Text.Contains("no key 5"));
    }
}
