/*
 * Exercises the hero's helpers, spawning, summoning, saving and small utility components, mostly
 * in the UtilityDemo level. Yard() loads that level without a renderer, runs it for 3 s and
 * returns the live hero; tests then call components or fire trigger events, step time and read the
 * result. The scripted input is handed to the host at construction, so a test can place the
 * pointer through its Next values. One test builds a separate GameHost instead, to see the end
 * objects without a save manager.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.UI;
using Game.Demo;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The hero, spawning and utility components, mostly through the shipped yard level and its real hero.</summary>
public sealed class UtilityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this exists by the time the
    /// constructor hands it to the host. Tests must change this same instance for the host to
    /// notice.
    /// </summary>
    private readonly TestSupport.ScriptedInput _devices = new();
    private readonly ContentHost _c;

    public UtilityTests() => _c = new(Game.GameTypes.Register, devices: _devices);

    public void Dispose() => _c.Dispose();

    private EngineHost Host => _c.Host;

    private CharacterBehavior Yard()
    {
        Host.Renderer = null;
        Assert.True(Host.Scenes.LoadScene("UtilityDemo"));
        Host.StepSeconds(3f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        return GameManager.LivePlayer!;
    }

    private static T On<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void A_thrown_stone_flies_its_arc_pointing_along_it_and_a_wall_on_layer_8_stops_it()
    {
        Yard();
        var stone = new GameObject("Stone");
        var flight = stone.AddComponent<stonedestroy>();
        Host.StepFrames(1); // Start
        // This is a speed of 2 at 30 degrees: 2 × cos 30° = 1.732 across and 2 × sin 30° = 1
        // upwards.
        Assert.Equal(new Vector3(1.7320508f, 1f, 0f), flight.MoveSpeed);
        // One fixed step: the tilt is just under 30°; it passes level when gravity's speed reaches −1 (about 0.29 s).
        float h = Engine.Timing.GameTime.FixedDeltaTime;
        while (flight.dTime < h) Host.StepFrames(1);
        Assert.InRange(flight.currentAngle.Z, 28f, 30f);
        // The computed tilt must also be the object's real rotation, which is what makes the stone
        // point along its path.
        Assert.Equal(flight.currentAngle.Z, stone.Transform.EulerAngles.Z, 3);
        while (flight.currentAngle.Z > 0f) Host.StepFrames(1);
        Assert.InRange(flight.dTime, 0.28f, 0.31f);
        stone.SetActive(false);

        // The yard's sling throws at its wall, which stands on the stopping layer.
        var wall = GameObject.Find("StoneWall")!;
        // Checks both number and name, so renumbering the layer in the project or moving the wall
        // to another layer fails here and not later as a stone that flies on.
        Assert.Equal((stonedestroy.StopLayer, "StoneStop"), (wall.Layer, Host.Layers.LayerToName(wall.Layer)));
        var sling = On<PreabSpawner>("Sling");
        // Keeps the sling from throwing by its own clock, so the stone from spawn() is the one new
        // stone that Single() expects.
        sling.nextActionTime = float.MaxValue;
        // Inactive stones are included here, so that one already stopped is not mistaken for the
        // new throw.
        var earlier = GameObject.FindObjectsByType<stonedestroy>(true);
        sling.spawn();
        var thrown = GameObject.FindObjectsByType<stonedestroy>(false).Except(earlier).Single();
        Host.StepSeconds(1.5f);
        // The wall switches the stone off and leaves its object in place, so its last position can
        // still be read; the X range places that stop at the wall.
        Assert.False(thrown.GameObject.ActiveSelf);
        Assert.InRange(thrown.Transform.Position.X, 10.5f, 11.2f);
    }

    [Fact]
    public void The_spawner_copies_once_per_gap_of_scene_time()
    {
        Yard();
        var spawner = On<PreabSpawner>("Sling");
        // With the first copy due at 40 and a gap of 40, copies fall at 40 and 80. The loop ends
        // at 100, before the third, which leaves the next due time at 120.
        spawner.timegap = 40f;
        spawner.nextActionTime = 40f;
        int copies = 0;
        var template = new GameObject("Mark");
        template.SetActive(false);
        spawner.templateObj = template;
        var spot = new GameObject("Spot");
        spot.Transform.Position = new Vector3(1, 2, 0);
        spawner.spawnLoc = spot.Transform;
        var seen = new List<float>();
        while (Engine.Timing.GameTime.TimeSinceLevelLoad < 100f)
        {
            Host.StepFrames(1, 0.25f);
            int now = GameObject.FindObjectsByType<Transform>(true).Count(t => t.GameObject.Name == "Mark(Clone)");
            // The time is read after the step, so it can be up to 0.25 s late; the check below
            // allows 0.3 s.
            if (now > copies) seen.Add(Engine.Timing.GameTime.TimeSinceLevelLoad);
            copies = now;
        }
        Assert.Equal(2, copies);
        // Zip stops at the shorter list and would pass with a copy missing, so the count is
        // checked first.
        Assert.All(seen.Zip([40f, 80f]), p => Assert.InRange(p.First, p.Second, p.Second + 0.3f));
        Assert.Equal(120f, spawner.nextActionTime);
    }

    [Fact]
    public void A_summon_stands_beside_the_hero_the_way_it_faces_or_at_a_place_drawn_lit_when_asked()
    {
        var hero = Yard();
        var summon = On<Summon>("Companions");
        summon.RecallObject(); // nothing summoned yet: nothing happens
        var at = hero.Transform.Position;
        // True faces the hero left, so the summon stands at his X minus 0.8; after FaceDir(false)
        // it stands at plus 0.8. No frame passes in between, so the position read above stays
        // valid.
        hero.FaceDir(true);
        summon.SummonObject(0.8f, 1.4f, true);
        var first = summon.ObjRef!;
        Assert.Same(summon.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(at.X - 0.8f, at.Y + 1.4f, at.Z), first.Transform.Position);
        hero.FaceDir(false);
        summon.SummonObject(0.8f, 0f, false);
        Assert.Equal(at.X + 0.8f, summon.ObjRef!.Transform.Position.X, 4);

        var post = new GameObject("Post");
        post.Transform.Position = new Vector3(3, 1, 0);
        summon.LitMat = new Material(ShaderLibrary.SpritesDefault);
        // Given a place, the summon stands exactly there: the offsets of 5 and 5 must have no
        // effect.
        summon.SummonObject(5f, 5f, post.Transform, true);
        Assert.Equal(new Vector3(3, 1, 0), summon.ObjRef!.Transform.Position);
        // Lit summons share the very material instance set above; unlit ones are recognised by the
        // default sprite shader's name.
        Assert.Same(summon.LitMat, summon.ObjRef.GetComponent<SpriteRenderer>()!.Material);
        summon.SummonObject(5f, 5f, post.Transform, false);
        Assert.Equal(ShaderLibrary.SpritesDefault, summon.ObjRef.GetComponent<SpriteRenderer>()!.Material.Shader.Name);

        summon.FaceObject(hero.GameObject); // the hero stands left of the post
        // Facing left is done by mirroring: X scale is -1, and FaceDir(false) brings it back to 1.
        Assert.Equal(new Vector3(-1, 1, 1), summon.ObjRef.Transform.LocalScale);
        summon.FaceDir(false);
        Assert.Equal(Vector3.One, summon.ObjRef.Transform.LocalScale);
        var last = summon.ObjRef;
        summon.DestroyObject();
        // Destruction takes effect by the end of a frame. It concerns the latest summon, which
        // ObjRef points to, so the first one must still be alive.
        Host.StepFrames(1);
        Assert.False(last);
        Assert.True(first);
    }

    [Fact]
    public void The_call_lever_summons_through_its_scene_data_call_with_three_arguments()
    {
        var hero = Yard();
        On<DemoTrigger>("CallLever").OnUse.Invoke();
        var lamp = On<Summon>("Companions").ObjRef!;
        // The lever's arguments live in the scene data. The height shows that they arrived: the
        // hero's Y plus 1.4.
        Assert.Equal(hero.Transform.Position.Y + 1.4f, lamp.Transform.Position.Y, 4);
    }

    [Fact]
    public void Placements_are_saved_and_restored_and_a_snapshot_one_short_changes_nothing()
    {
        Yard();
        var saver = On<PlaySaverObjects>("CratePlacements");
        var crates = saver.sceneObjects;
        crates[0].Transform.Position = new Vector3(1, 2, 0);
        crates[1].Transform.LocalScale = new Vector3(2, 2, 1);
        saver.Save();
        // Saved positions keep the order of sceneObjects, which is how each entry finds its crate
        // again on loading.
        Assert.Equal([new Vector3(1, 2, 0), crates[1].Transform.Position], saver.playSaver!.ps);
        crates[0].Transform.Position = Vector3.Zero;
        // Changed after the save, so the return to 0 proves that rotation is restored along with
        // position and scale.
        crates[0].Transform.EulerAngles = new Vector3(0, 0, 40);
        crates[1].Transform.LocalScale = Vector3.One;
        saver.Load();
        Assert.Equal(new Vector3(1, 2, 0), crates[0].Transform.Position);
        Assert.Equal(0f, crates[0].Transform.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), crates[1].Transform.LocalScale);

        // With one scale missing, the snapshot no longer matches the two crates. Crate 0 still has
        // all its values, yet it must not move: loading is all or nothing.
        saver.playSaver.ss.RemoveAt(1);
        crates[0].Transform.Position = Vector3.Zero;
        saver.Load();
        Assert.Equal(Vector3.Zero, crates[0].Transform.Position);
    }

    [Fact]
    public void The_push_lever_shows_the_crates_with_a_push_and_the_tidy_lever_puts_them_back()
    {
        Yard();
        // The crate may still be hidden when it is looked up, so the fallback searches inactive
        // objects as well.
        var crate = GameObject.Find("CrateA") ?? GameObject.FindObjectsByType<bouncing_objects>(true)[0].GameObject;
        var start = crate.Transform.Position;
        On<DemoTrigger>("PushLever").OnUse.Invoke();
        Host.StepSeconds(0.2f);
        Assert.True(crate.ActiveSelf);
        // A rise of more than 0.1 within 0.2 s can only come from the push, since a crate merely
        // switched on would rest or fall.
        Assert.True(crate.Transform.Position.Y > start.Y + 0.1f, $"pushed to {crate.Transform.Position}");
        Host.StepSeconds(1f);
        On<DemoTrigger>("TidyLever").OnUse.Invoke();
        // No frame is stepped after the lever, so the crate must be back at its exact start within
        // the call itself.
        Assert.Equal(start, crate.Transform.Position);
    }

    /// <summary>
    /// The fast-forward object shows when either flag is set, the other one only when fin is set.
    /// The second row tells them apart: fastForward alone gives shown and hidden.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, true)]
    public void Objects_shown_after_the_end_follow_the_record(bool fin, bool fastForward, bool fastShown, bool finShown)
    {
        Yard();
        var record = SaveManager.Instance!.m_data;
        record.fin = fin;
        record.m_story.should_show_fast_forward = fastForward;
        var swift = GameObject.FindObjectsByType<FastEnableControl>(true)[0].GameObject;
        // FastEnableControl is itself a FinControl, so the search returns both kinds and the
        // filter picks the plain one.
        var golden = GameObject.FindObjectsByType<FinControl>(true).First(c => c is not FastEnableControl).GameObject;
        // Switched off on arrival (a fresh record); the next showing asks the record again.
        Assert.False(swift.ActiveSelf || golden.ActiveSelf);
        // The record is asked inside SetActive, so an object that may not show is already off
        // again when the call returns.
        swift.SetActive(true);
        golden.SetActive(true);
        Assert.Equal((fastShown, finShown), (swift.ActiveSelf, golden.ActiveSelf));
    }

    [Fact]
    public void Without_a_save_manager_the_end_objects_switch_themselves_off()
    {
        using var t = new GameHost();
        t.LoadScene(GameHost.LevelScene);
        var fin = new GameObject("Fin");
        // Adding the component to an active object runs its check at once, which is why no frame
        // is needed before the assertion.
        fin.AddComponent<FinControl>();
        var fast = new GameObject("Fast");
        fast.AddComponent<FastEnableControl>();
        Assert.False(fin.ActiveSelf || fast.ActiveSelf);
    }

    [Fact]
    public void The_bell_answers_true_false_and_an_unset_bool_as_false_with_a_log_line()
    {
        Yard();
        var ask = On<DemoTrigger>("AskLever");
        // The graph's references are positional: entry 0 is the object for a true answer, entry 1
        // the one for false.
        var yes = GameObject.Find("Bell")!.GetComponent<StateGraph>()!.References[0]!;
        var no = GameObject.Find("Bell")!.GetComponent<StateGraph>()!.References[1]!;
        ask.OnUse.Invoke();
        Assert.Equal((false, true), (yes.ActiveSelf, no.ActiveSelf));
        // Checked after the first question, when nothing has set the variable yet; the answer is
        // false all the same, and the log names the variable. Later the lever sets it to true and
        // the test sets it to false outright.
        Assert.Contains(_c.Logs, m => m.Text.Contains("yardBellRung"));
        On<DemoTrigger>("RingLever").OnUse.Invoke();
        ask.OnUse.Invoke();
        Assert.Equal((true, false), (yes.ActiveSelf, no.ActiveSelf));
        StateGraphGlobals.Current.Set("yardBellRung", false);
        ask.OnUse.Invoke();
        Assert.Equal((false, true), (yes.ActiveSelf, no.ActiveSelf));
    }

    [Fact]
    public void The_fox_stone_gives_the_vanishing_skill_and_its_hint_by_key()
    {
        Yard();
        On<DemoTrigger>("FoxStone").OnUse.Invoke();
        Assert.True(SkillManager.Instance!.CanInvis);
        var gui = GUIManager.Instance!;
        // Compared through the same text lookup, so rewording the hint does not break the test
        // while a wrong key does.
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("YardFoxHint"), gui.HintText!.Text);
    }

    [Fact]
    public void The_mist_hides_the_hero_and_leaving_it_shows_the_hero_again_with_a_puff_of_dust()
    {
        var hero = Yard();
        var sprite = hero.GetComponent<SpriteRenderer>()!;
        hero.Transform.Position = new Vector3(1.9f, 1f, 0f);
        Host.StepSeconds(0.2f);
        Assert.False(sprite.Enabled);
        // Counted while the hero is still in the mist, so effects already running in the level
        // belong to the baseline and leaving must add at least one more.
        int puffs = GameObject.FindObjectsByType<Engine.Particles.ParticleSystem>(false).Count;
        hero.Transform.Position = new Vector3(-1f, 1f, 0f);
        Host.StepFrames(3);
        Assert.True(sprite.Enabled);
        Assert.True(GameObject.FindObjectsByType<Engine.Particles.ParticleSystem>(false).Count > puffs);
    }

    [Fact]
    public void The_pit_kills_the_real_hero_the_death_screen_shows_its_memory_variant_and_the_shake_dies_out_over_4_s()
    {
        var hero = Yard();
        var follow = CameraFollow2D.Instance!;
        // Started before the fall, to show that death does not cut the shake short: it still runs
        // after a little over 3.5 s and has ended after 4.2 s.
        follow.ConstantShake();
        var gui = GUIManager.Instance!;
        var memoryText = gui.DeadPanel!.Transform.Find("MemoryText")!.GameObject;
        hero.Transform.Position = new Vector3(-11.6f, -1.4f, 0f);
        Host.StepFrames(3);
        Assert.True(hero.BehaviorState.IsDead);
        Assert.True(gui.DeadPanel.ActiveInHierarchy);
        Assert.True(memoryText.ActiveSelf);
        Host.StepSeconds(3.5f);
        Assert.True(follow.IsShaking);
        Host.StepSeconds(0.7f);
        Assert.False(follow.IsShaking);
    }

    [Fact]
    public void The_pale_stone_pales_the_hero_while_the_real_pointer_is_over_it()
    {
        var hero = Yard();
        var sprite = hero.GetComponent<SpriteRenderer>()!;
        var camera = Camera.Main!;
        var stone = GameObject.Find("PaleStone")!.Transform.Position;
        // Following would pull the camera back to the hero, and the screen point worked out below
        // would no longer lie on the stone.
        camera.GetComponent<CameraFollow2D>()!.Enabled = false;
        camera.Transform.Position = new Vector3(stone.X, stone.Y, -10f);
        Host.StepFrames(1);
        // The pointer is given in screen coordinates, so the stone's world position goes through
        // the camera. The second point, 3 units right and 2 up, lies off the stone and must bring
        // full alpha back.
        _devices.Next.MousePosition = camera.WorldToScreen(stone);
        Host.StepFrames(2);
        Assert.Equal(0.3f, sprite.Color.A, 3);
        _devices.Next.MousePosition = camera.WorldToScreen(stone + new Vector3(3, 2, 0));
        Host.StepFrames(2);
        Assert.Equal(1f, sprite.Color.A, 3);
    }

    [Fact]
    public void The_round_bell_takes_pointer_hits_only_on_its_opaque_face()
    {
        Yard();
        var bell = On<Image>("RoundBell");
        // Reads the setting that the level gives the image; at 0.5, pixels of less than half alpha
        // do not count as hits.
        Assert.Equal(0.5f, bell.AlphaHitTestMinimumThreshold);
    }

    [Fact]
    public void The_process_wide_manager_lives_on_the_persistent_game_object()
    {
        Yard();
        Assert.True(Manager.HasInstance);
        // As a child of the GameManager's object, the manager lives as long as that object does.
        Assert.Same(GameManager.Instance.Transform, Manager.Instance.Transform.Parent);
    }
}
