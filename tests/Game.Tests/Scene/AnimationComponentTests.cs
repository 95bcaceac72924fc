/*
 * Tests the small components that drive or answer an Animator: queued setters, looks, walk states,
 * clip events and play-by-name helpers. The constructor registers the scene types and loads a
 * level, after the host has been given two controller files written as JSON. Most tests build an
 * object with Animated, add the component, step frames, and read the state's name back with
 * StateOf. The clip times and behaviours in Probe are what the assertions count on, so a change
 * there must be carried into the tests.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class AnimationComponentTests : IDisposable
{
    /// <summary>
    /// Only "idle" has a transition, taken on the "open" trigger; the other states are entered by
    /// name. "opening" calls its methods at 0.25 s and 0.4 s of a 0.5 s clip, and "walk" and "hold"
    /// carry the state behaviours under test. The method names must match those of the components,
    /// spelling included.
    /// </summary>
    private const string Probe = """
    {"parameters": {"lit": "bool", "open": "trigger"},
     "layers": [{"name": "Base", "default": "idle", "states": [
      {"name": "idle", "clip": {"length": 1, "loop": true}, "transitions": [{"to": "opening", "when": ["open"]}]},
      {"name": "opening", "clip": {"length": 0.5, "events": [{"time": 0.25, "method": "Destory"}, {"time": 0.4, "method": "DisableThis"}]}},
      {"name": "walk", "clip": {"length": 1, "loop": true}, "behaviours": [{"type": "npc_walk"}, {"type": "DisableWhenExit"}]},
      {"name": "hold", "clip": {"length": 1}, "behaviours": [{"type": "EnableObjWhenExit"}]},
      {"name": "left", "clip": {"length": 1}}, {"name": "mid", "clip": {"length": 1}}, {"name": "right", "clip": {"length": 1}}]}]}
    """;

    /// <summary>
    /// Keeps the states of the probe controller and swaps the clip of "idle" for "lit", so a
    /// changed look shows in the clip's name while the state stays the same.
    /// </summary>
    private const string Fire = """{"base": "animators/probe", "clips": [{"name": "lit", "length": 1}], "overrides": {"idle": "lit"}}""";

    /// <summary>
    /// The callback gets the content directory and writes both controllers there, under the names
    /// that Load is later asked for.
    /// </summary>
    private readonly GameHost _t = new(dir =>
    {
        Directory.CreateDirectory(Path.Combine(dir, "animators"));
        File.WriteAllText(Path.Combine(dir, "animators", "probe.controller.json"), Probe);
        File.WriteAllText(Path.Combine(dir, "animators", "probe_fire.controller.json"), Fire);
    });

    public AnimationComponentTests()
    {
        Game.Scene.SceneTypes.Register(_t.Host.Registry); // animation events and state behaviours are found by their registered names
        _t.LoadScene(GameHost.LevelScene);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Builds the object inactive so that the controller is in place before the animator is first
    /// enabled. With active false the caller can add and fill further components before that first
    /// enable.
    /// </summary>
    private Animator Animated(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(_t.Host).Load("animators/probe");
        go.SetActive(active);
        return animator;
    }

    private static string StateOf(Animator a) => a.GetCurrentStateInfo(0).Name;

    /// <summary>
    /// Also makes the new hero the manager's player, which is where the components under test find
    /// him.
    /// </summary>
    private CharacterBehavior Hero(float x)
    {
        var hero = new GameObject("Hero").AddComponent<CharacterBehavior>();
        hero.Transform.Position = new Vector3(x, 0, 0);
        GameManager.Instance.Player = hero;
        return hero;
    }

    [Fact]
    public void Queued_values_reach_the_animator_at_the_next_enable_bools_last_value_and_each_trigger_once()
    {
        var gate = Animated("Gate", active: false);
        var setter = gate.GameObject.AddComponent<DisabledAnimatorSetter>();
        setter.SetBool("lit", true);
        setter.SetBool("lit", false);
        setter.SetTrigger("open");
        setter.SetTrigger("open");
        // Calls for the same name share one entry: true then false leaves a single bool, and two
        // "open" calls leave a single trigger.
        Assert.Equal((1, 1), (setter.BoolSetter.Count, setter.TriggerSetter.Count));
        gate.GameObject.SetActive(true);
        Assert.Equal((0, 0), (setter.BoolSetter.Count, setter.TriggerSetter.Count));
        Assert.False(gate.GetBool("lit"));
        _t.Step(2);
        // The trigger cannot be read back like the bool, so its effect is checked: it takes "idle"
        // to "opening".
        Assert.Equal("opening", StateOf(gate));

        // While enabled a call still waits for the next enable.
        setter.SetBool("lit", true);
        _t.Step();
        Assert.False(gate.GetBool("lit"));
        gate.GameObject.SetActive(false);
        gate.GameObject.SetActive(true);
        Assert.True(gate.GetBool("lit"));

        // Without an animator the queue stays.
        var bare = new GameObject("Bare").AddComponent<DisabledAnimatorSetter>();
        bare.SetTrigger("open");
        bare.GameObject.SetActive(false);
        bare.GameObject.SetActive(true);
        // The enable above had no animator to hand the trigger to, so the one entry must still be
        // there.
        Assert.Single(bare.TriggerSetter);
    }

    /// <summary>
    /// The statue stands at x 0 with a mid_range of 0.5, so the rows sit on the border and just
    /// past it: -0.5 still counts as ahead, -0.51 as left.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, "mid")]   // exactly mid_range to the left: ahead
    [InlineData(-0.51f, "left")] // one step further: the left look
    [InlineData(0.51f, "right")]
    [InlineData(0f, "mid")]
    public void A_statue_looks_to_the_side_the_hero_is_on_playing_each_look_once(float heroX, string look)
    {
        var statue = Animated("Statue");
        statue.Play("idle");
        var eyes = statue.GameObject.AddComponent<LookAtPlayer>();
        (eyes.mid_range, eyes.AnimTriggers) = (0.5f, ["left", "mid", "right"]);
        var hero = Hero(heroX);
        _t.Step(3);
        Assert.Equal(look == "mid" ? "idle" : look, StateOf(statue)); // ahead is where it starts: nothing played
        float t = statue.GetCurrentStateInfo(0).NormalizedTime;
        // The move must not change sides: -0.51 goes out to -0.61, while -0.5 goes in to -0.45
        // because a step outwards would leave the middle.
        hero.Transform.Position += new Vector3(look == "mid" ? -heroX * 0.1f : MathF.Sign(heroX) * 0.1f, 0, 0); // on the same side
        _t.Step(3);
        // Playing the look again would set its time back to the start, so a time that has grown
        // shows it was left running.
        Assert.True(statue.GetCurrentStateInfo(0).NormalizedTime > t, "The look was played again on the same side.");
    }

    [Fact]
    public void A_walking_villagers_zone_ignores_the_pointer_until_his_walk_ends()
    {
        var villager = Animated("Villager");
        var npc = villager.GameObject.AddComponent<NPC_Behaviour>();
        var zone = new GameObject("Zone").AddComponent<ItemZone>();
        zone.Transform.SetParent(villager.Transform, false);
        _t.Step();
        villager.Play("walk");
        _t.Step(2);
        // The two flags go opposite ways: walking turns the zone's pointer interaction off, and
        // leaving "walk" turns it on again.
        Assert.Equal((true, false), (npc.isWalking, zone.EnableMouseInteraction));
        villager.Play("idle");
        _t.Step(2);
        Assert.Equal((false, true), (npc.isWalking, zone.EnableMouseInteraction));
        npc.Flip();
        Assert.Equal(-1f, villager.Transform.LocalScale.X);

        var loner = Animated("Loner"); // no villager behaviour: the state does nothing
        loner.Play("walk");
        _t.Step(2);
        Assert.Equal("walk", StateOf(loner));
    }

    [Fact]
    public void A_clip_removes_its_pieces_at_the_events_frame_and_then_hides_itself()
    {
        var wall = Animated("Wall");
        // The gap in the list is deliberate: the event must pass over a null and still remove the
        // brick after it.
        var pieces = new[] { new GameObject("Brick0"), null, new GameObject("Brick1") };
        wall.GameObject.AddComponent<DestoryListForAnimator>().toDestoryList = [.. pieces];
        wall.GameObject.AddComponent<DisableThisForAnimator>();
        var dust = new GameObject("Dust").AddComponent<DestoryThisForAnimator>();
        _t.Step();
        wall.Play("opening");
        // The steps bracket both events: at 0.2 s nothing has happened, at 0.3 s the 0.25 s event
        // has removed the bricks, and at 0.45 s the 0.4 s event has hidden the wall.
        _t.Host.StepSeconds(0.2f);
        Assert.True(pieces[0]! && pieces[2]!, "The pieces went before the event's frame.");
        _t.Host.StepSeconds(0.1f);
        Assert.False(pieces[0]! || pieces[2]!, "The pieces outlived the event's frame.");
        Assert.True(wall.GameObject.ActiveSelf);
        _t.Host.StepSeconds(0.15f);
        Assert.False(wall.GameObject.ActiveSelf);
        // Called directly instead of from a clip. The step lets the removal take effect, after
        // which the reference tests as false.
        dust.Destory();
        _t.Step();
        Assert.False(dust);
    }

    [Fact]
    public void Play_components_start_states_by_name_and_skip_what_is_missing()
    {
        var wheel = Animated("Wheel", active: false);
        // The object is still inactive here, so name, speed and onEnableSet can all be set before
        // the enable that reads them.
        var start = wheel.GameObject.AddComponent<StartAnimationSetter>();
        (start.animationName, start.speed, start.onEnableSet) = ("left", 0.5f, true);
        wheel.GameObject.SetActive(true);
        Assert.Equal(("left", 0.5f), (StateOf(wheel), wheel.Speed)); // played and updated at the enable
        _t.Step(2);
        Assert.Equal("left", StateOf(wheel));

        var lanterns = new[] { Animated("L0"), Animated("L1") };
        // The list again has a null between two animators, and both of them must end in "right".
        var list = new GameObject("Lighter").AddComponent<PlayAnimatorList>();
        (list.animatorList, list.animationName) = ([lanterns[0], null, lanterns[1]], "right");
        list.Play();
        var gong = new GameObject("Striker").AddComponent<OrvenaiAnimation.PlayAnimation>();
        gong.animator = Animated("Gong");
        gong.Play("mid");
        new GameObject("Empty").AddComponent<OrvenaiAnimation.PlayAnimation>().Play("mid"); // no animator: skipped
        _t.Step();
        Assert.Equal(("right", "right", "mid"), (StateOf(lanterns[0]), StateOf(lanterns[1]), StateOf(gong.animator)));

        var bearer = Animated("Bearer");
        var look = bearer.GameObject.AddComponent<PlayerAnimator>();
        look.EquipFire(); // no looks: nothing
        var fire = (AnimatorOverrideController)AnimatorControllers.Of(_t.Host).Load("animators/probe_fire")!;
        look.animators = [fire];
        look.EquipFire();
        _t.Step();
        // The state is still "idle", but its clip now comes from the override.
        Assert.Equal("lit", bearer.GetCurrentClip(0)!.Name);
    }

    [Fact]
    public void The_heros_state_is_played_by_name_and_a_holding_state_freezes_him()
    {
        var hero = Hero(0f);
        var animator = hero.GameObject.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(_t.Host).Load("animators/probe");
        // Movement is allowed first, so that the later false can only come from the state entered.
        GameManager.Instance.CanMove = true;
        _t.Step();
        var gate = new GameObject("Gate").AddComponent<PlayPlayerAnimation>();
        gate.animationName = "right";
        gate.PlayAnimation();
        _t.Step();
        Assert.Equal("right", StateOf(animator));
        Assert.True(GameManager.Instance.CanMove);
        // "right" has no behaviour and leaves CanMove alone. "hold" carries EnableObjWhenExit, and
        // entering it takes CanMove away.
        gate.animationName = "hold";
        gate.PlayAnimation();
        _t.Step();
        Assert.False(GameManager.Instance.CanMove);

        GameManager.Instance.Player = null; // no hero: one log line, nothing else
        gate.PlayAnimation();
    }
}
