/*
 * Tests effects that run over time: screen fades with event lists, sprite and light fades, the
 * item pulse, and slow motion. The fade tests note each event with its time since _from and
 * compare the notes with a fixed timetable, reading the fader's alpha in between. The slow motion
 * tests read GameTime.TimeScale frame by frame. That scale and SloMoTime.current are shared by all
 * components, so a pause, another component or a scene change can act on a running change of
 * speed.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class FadeAndSloMoTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// The zero point for the times in the log; set it just before the object under test is
    /// enabled.
    /// </summary>
    private float _from;

    public FadeAndSloMoTests() => _t.LoadScene(GameHost.LevelScene);

    public void Dispose() => _t.Dispose();

    private Action Note(string what) => () => _log.Add($"{what}@{GameTime.Time - _from:0.0}");

    /// <summary>
    /// The fader starts as fully transparent black, so its alpha alone tells how dark the screen
    /// is.
    /// </summary>
    private static GUIManager Gui()
    {
        var gui = GameHost.Add<GUIManager>();
        gui.Fader = new GameObject("Fader").AddComponent<Image>();
        gui.Fader.Color = new Color(0, 0, 0, 0);
        return gui;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)] // no fader: the lists still run on time
    public void FadeInEvents_runs_its_lists_in_the_dark_and_at_the_end_and_fades_back_over_its_event_delay(bool withGui, bool setCamera)
    {
        var gui = withGui ? Gui() : null;
        var follow = new GameObject("Main Camera").AddComponent<CameraFollow2D>();
        var before = new GameObject("Before").Transform;
        follow.AddCameraTarget(before);
        var bell = new GameObject("Bell");
        var go = new GameObject("Fade");
        // Kept inactive so that listeners and fields are set first and the timetable begins at the
        // SetActive below, not when the component is added.
        go.SetActive(false);
        var fade = go.AddComponent<FadeInEvents>();
        (fade.Target, fade.SetCameraToTarget) = (bell, setCamera);
        fade.events.AddListener(Note("events"));
        fade.endEvents.AddListener(Note("end"));
        _t.Step();
        _from = GameTime.Time;
        go.SetActive(true);
        // The checks fall at 2.1 s, after the events at 1.8 s and in full dark, at 2.6 s during
        // the fade back, and at 3.2 s, just after the end at 3.1 s.
        _t.Host.StepSeconds(2.1f);
        if (gui is not null) Assert.Equal(1f, gui.Fader!.Color.A, 2);
        _t.Host.StepSeconds(0.5f);
        if (gui is not null) Assert.InRange(gui.Fader!.Color.A, 0.05f, 0.95f); // 0.3 s into a 0.8 s fade back
        _t.Host.StepSeconds(0.6f);
        Assert.Equal("events@1.8 end@3.1", string.Join(" ", _log));
        if (gui is not null) Assert.Equal(0f, gui.Fader!.Color.A, 2);
        // There is one camera target in either case: the bell replaces the earlier target and is
        // not added to it.
        Assert.Equal(setCamera ? bell.Transform : before, Assert.Single(follow.CameraTargets).TargetTransform);
    }

    [Fact]
    public void FadeInAndOut_runs_its_start_list_as_the_fade_begins()
    {
        var gui = Gui();
        var go = new GameObject("Bridge");
        go.SetActive(false);
        var fade = go.AddComponent<FadeInAndOut>();
        fade.StartEvents.AddListener(Note("start"));
        fade.EndEvents.AddListener(Note("end"));
        _t.Step();
        _from = GameTime.Time;
        go.SetActive(true);
        // At 0.55 s the start list has run at 0.5 s but the fade is only 0.05 s old, so the screen
        // must still be nearly clear.
        _t.Host.StepSeconds(0.55f);
        Assert.True(gui.Fader!.Color.A < 0.2f);
        _t.Host.StepSeconds(0.6f);
        Assert.Equal(1f, gui.Fader.Color.A, 2);
        _t.Host.StepSeconds(0.7f);
        Assert.Equal("start@0.5 end@1.8", string.Join(" ", _log));
        Assert.Equal(0f, gui.Fader.Color.A, 2);
    }

    [Fact]
    public void A_fade_stopped_in_the_dark_brings_the_screen_back_and_runs_no_end()
    {
        var gui = Gui();
        var go = new GameObject("Fade");
        var fade = go.AddComponent<FadeInEvents>();
        fade.endEvents.AddListener(Note("end"));
        _t.Host.StepSeconds(2f);
        Assert.Equal(1f, gui.Fader!.Color.A, 2);
        // Disabling the object in full dark must clear the screen by itself, since the component
        // no longer gets to its own fade back. The end list stays unrun.
        go.SetActive(false);
        _t.Host.StepSeconds(2f);
        Assert.Equal((0f, 0), (gui.Fader.Color.A, _log.Count));
    }

    [Fact]
    public void Sprites_and_lights_fade_out_and_an_item_pulses_while_active()
    {
        var ghost = new GameObject("Ghost").AddComponent<SpriteRenderer>();
        var lamp = new GameObject("Lamp").AddComponent<Light2D>();
        var fader = GameHost.Add<SpriteRendererFader>();
        (fader.duration, fader.faders, fader.lights) = (0.5f, [ghost], [lamp]);
        var pickup = new GameObject("Pickup").AddComponent<SpriteRenderer>();
        var blink = pickup.GameObject.AddComponent<ItemBlink>();
        var hud = new GameObject("HudImage").AddComponent<Image>();
        hud.GameObject.AddComponent<ItemBlink>();
        _t.Step();
        fader.Fade();
        // One second is past the 0.5 s fade and also the far point of the pulse, where the tint is
        // strongest.
        _t.Host.StepSeconds(1.0f);
        Assert.Equal((0f, 0f), (ghost.Color.A, lamp.Intensity));
        Assert.False(blink.done);
        Assert.Equal(new Color(1f, 0.6f, 0.6f, 0.7f), pickup.Color);
        // The same component tints an interface image differently from a sprite, with a weaker red
        // and a lower alpha.
        Assert.Equal(new Color(1f, 0.7f, 0.7f, 0.4f), hud.Color);
        _t.Host.StepSeconds(0.95f);
        Assert.True(pickup.Color.G > 0.99f, "The pulse did not come back to white.");
        pickup.GameObject.SetActive(false); // mid-cycle: it stays not done
        _t.Host.StepSeconds(0.5f);
        pickup.GameObject.SetActive(true);
        _t.Host.StepSeconds(2f);
        Assert.False(blink.done);
        Assert.True(pickup.Color.G > 0.99f);
    }

    // ---- slow motion ----

    private (SloMoTime slo, CharacterBehavior hero) Shrine(float heroX)
    {
        var hero = new GameObject("Hero").AddComponent<CharacterBehavior>();
        hero.Transform.Position = new Vector3(heroX, 0, 0);
        GameManager.Instance.Player = hero;
        var shrine = new GameObject("Shrine");
        // The component sits on a child at the shrine's origin, so heroX is also the distance
        // between hero and shrine.
        var child = new GameObject("SloMo");
        child.Transform.SetParent(shrine.Transform, false);
        return (child.AddComponent<SloMoTime>(), hero);
    }

    /// <summary>
    /// Records the scale after each frame, so index 0 is the first step's result.
    /// </summary>
    private List<float> Scales(int frames)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            _t.Step();
            seen.Add(GameTime.TimeScale);
        }
        return seen;
    }

    [Fact]
    public void Slowing_down_over_twenty_units_takes_48_even_frames_and_ends_on_the_target()
    {
        var (slo, _) = Shrine(20f);
        _t.Step(600 - GameTime.FrameCount); // 600 frames in 10 s: 60 a second
        slo.SlowlyEnterSloMo(0.5f);
        var seen = Scales(50);
        // IndexOf compares exactly, so the scale must land on 0.5 itself and not merely near it.
        // Index 47 is the 48th frame.
        int end = seen.IndexOf(0.5f);
        Assert.InRange(end, 47, 49);
        // One step is 0.5 / 48, about 0.0104, so the first frame shows about 0.9896.
        Assert.Equal(1f - 0.5f / 48f, seen[0], 3);
        Assert.All(seen.Skip(end), s => Assert.Equal(0.5f, s));
        Assert.True(slo.IsTimeScaled());

        slo.SlowlyEnterSloMo(0.8f); // above the current scale: nothing
        Assert.All(Scales(5), s => Assert.Equal(0.5f, s));
    }

    /// <summary>
    /// The rows start at the target, above it and below it. The range check also rules out passing
    /// 1 on the way.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0.25f, 1f)]
    public void Coming_back_reaches_exactly_one_from_either_side(float from, float to)
    {
        var (slo, _) = Shrine(0f);
        var gate = new GameObject("Gate").Transform;
        gate.Position = new Vector3(5, 0, 0);
        GameTime.TimeScale = from;
        slo.SlowlyExitTimeScale(gate);
        var seen = Scales(600);
        Assert.Equal(to, seen[^1]);
        Assert.All(seen, s => Assert.InRange(s, MathF.Min(from, to), MathF.Max(from, to)));
    }

    [Fact]
    public void At_game_time_zero_the_rate_is_the_games_frame_rate()
    {
        // A host of its own, with the scale at 0 before its first step, keeps game time at zero,
        // so no frame rate can be worked out from frames over time.
        using var t = new GameHost();
        GameTime.TimeScale = 0f; // no game time has passed yet, nor will before the call
        t.Step(3);
        var gate = new GameObject("Gate").Transform;
        gate.Position = new Vector3(10, 0, 0);
        var shrine = new GameObject("Shrine");
        var slo = new GameObject("SloMo").AddComponent<SloMoTime>();
        slo.Transform.SetParent(shrine.Transform, false);
        slo.SlowlyExitTimeScale(gate);
        t.Step();
        // With the gate 10 units away, one step raises the scale from 0 by one part in
        // TargetFrameRate.
        Assert.Equal(1f / GameManager.Instance.TargetFrameRate, GameTime.TimeScale, 5);
    }

    [Fact]
    public void A_pause_during_a_slow_down_keeps_time_stopped_and_the_resume_gives_the_reached_scale()
    {
        var (slo, _) = Shrine(20f);
        _t.Step(600 - GameTime.FrameCount);
        slo.SlowlyEnterSloMo(0.5f);
        _t.Step(10);
        GameManager.Instance.PauseGame();
        Assert.True(slo.IsTimeScaled());
        _t.Step(60);
        Assert.Equal(0f, GameTime.TimeScale);
        GameManager.Instance.UnPause();
        // Ten steps had brought the scale only to about 0.896 when the pause came. The resume
        // gives 0.5, so the slow-down went on to its target while time stood still.
        Assert.Equal(0.5f, GameTime.TimeScale);
    }

    [Fact]
    public void One_slot_serves_every_component_the_sudden_calls_leave_it_and_a_scene_change_ends_slow_motion()
    {
        var (a, _) = Shrine(20f);
        var b = new GameObject("Other").AddComponent<SloMoTime>();
        _t.Step(600 - GameTime.FrameCount);
        a.SlowlyEnterSloMo(0.5f);
        var first = SloMoTime.current;
        _t.Step(5);
        b.SuddenlyEnter(0.9f);
        // A sudden call changes the scale but leaves the running routine in the shared slot, even
        // when it comes from another component.
        Assert.Same(first, SloMoTime.current);
        _t.Step();
        // The routine takes its usual step from the value it finds: 0.9 less 0.0104 is about
        // 0.8896.
        Assert.Equal(0.9f - 0.5f / 48f, GameTime.TimeScale, 3); // the routine goes on from the new value
        var gate = new GameObject("Gate").Transform;
        b.SlowlyExitTimeScale(gate); // at the shrine's x: back to 1 at the first step
        // A slow call, unlike a sudden one, puts its own routine into the slot, and the slow-down
        // no longer pulls the scale towards 0.5.
        Assert.NotSame(first, SloMoTime.current);
        _t.Step(3);
        Assert.Equal(1f, GameTime.TimeScale);

        a.SuddenlyEnter(0.3f);
        // Nothing restores the scale of 0.3 by hand; the scene change alone must bring it back to
        // 1.
        Assert.True(_t.Host.Scenes.LoadScene(GameHost.ChapterScene));
        _t.Step(2);
        Assert.Equal((1f, false), (GameTime.TimeScale, a.IsTimeScaled()));
    }
}
