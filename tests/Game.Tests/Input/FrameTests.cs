/*
 * Runs the game's input frame with scripted devices and reads the results from the hero's
 * position, InputManager.LStickValue, the pause flag and GameTime.TimeScale. Each test builds its
 * own InputWorld, sets devices or game state, then steps frames, since a scripted press takes
 * effect only when a frame reads it. The fast-forward tests start from OpenGate, which sets the
 * save flag that lets the key work, and record fastButtonEvent to check its edges as well as the
 * time scale.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Input;

/// <summary>The frame's reading order and its guards, walking, and the fast-forward gate and time scale.</summary>
public sealed class FrameTests
{
    public enum Guard { None, Paused, InputDisabled, LoginCanvas, DeadHero }

    /// <summary>
    /// The stick column is true in every row: these guards stop the walk, not the reading. Holding
    /// D puts 1 into LStickValue.X, and with no guard 20 frames carry the hero past 0.2.
    /// </summary>
    [Theory]
    [InlineData(Guard.None, true, true)]
    [InlineData(Guard.Paused, false, true)]
    [InlineData(Guard.InputDisabled, false, true)]
    [InlineData(Guard.LoginCanvas, false, true)]
    [InlineData(Guard.DeadHero, false, true)]
    public void Walking_and_the_stick_read_only_past_their_guards(Guard guard, bool walks, bool stickRead)
    {
        using var w = new InputWorld();
        var gui = new GameObject("GUI").AddComponent<GUIManager>();
        gui.PindraLogin = new GameObject("login");
        gui.PindraLogin.SetActive(guard == Guard.LoginCanvas);
        _ = GUIManager.Instance;
        switch (guard)
        {
            case Guard.Paused: w.Gm.GameTimePause(); break;
            case Guard.InputDisabled: w.Input.SetInputActive(false); break;
            case Guard.DeadHero: w.Hero.BehaviorState.IsDead = true; break;
        }
        w.Devices.Key(Key.D, true);
        w.Step(20);
        Assert.Equal(stickRead, InputManager.LStickValue.X == 1f);
        Assert.Equal(walks, w.Hero.Transform.Position.X > 0.2f);
    }

    [Fact]
    public void Pause_is_read_while_input_is_disabled_and_resumes_while_paused()
    {
        using var w = new InputWorld();
        _ = GameHostGui();
        w.Input.SetInputActive(false);
        // The first tap has to get through disabled input, and the second must also work at a time
        // scale of 0, or the game could not be resumed.
        w.Tap(Key.Escape);
        Assert.True(w.Gm.Paused);
        Assert.Equal(0f, GameTime.TimeScale);
        w.Tap(Key.Escape);
        Assert.False(w.Gm.Paused);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Without_a_hero_only_the_stick_is_read()
    {
        using var w = new InputWorld();
        // The facade is present so that the missing pause can only come from the missing hero;
        // without a facade Escape does nothing anyway.
        _ = GameHostGui();
        EngineObject.Destroy(w.Hero.GameObject);
        w.Gm.Player = null;
        w.Step();
        w.Devices.Key(Key.D, true);
        w.Tap(Key.Escape);
        Assert.Equal(1f, InputManager.LStickValue.X);
        Assert.False(w.Gm.Paused);
    }

    [Fact]
    public void Without_a_gui_facade_a_pause_press_does_nothing()
    {
        using var w = new InputWorld();
        w.Tap(Key.Escape);
        Assert.False(w.Gm.Paused);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.7f, true)]
    public void Stick_walking_runs_past_065_on_a_pad(float reported, bool runs)
    {
        using var w = new InputWorld();
        w.Hero.Permissions.RunEnabled = true;
        w.Devices.Pad();
        // The button press makes the pad the current device before the stick moves. RunEnabled is
        // granted above, so only the stick's value, 0.5 or 0.7 around the 0.65 limit, decides
        // between walking and running.
        w.Devices.Button(PadButton.South, true);
        w.Step();
        w.Devices.Button(PadButton.South, false);
        w.Devices.Next.Pads[0].LeftStick = new Vector2(InputWorld.Raw(reported), 0f);
        w.Step(20);
        Assert.Equal(runs, w.Hero.BehaviorState.Running);
        Assert.True(w.Hero.Transform.Position.X > 0.2f);
    }

    [Fact]
    public void Keys_walk_with_the_run_state_the_level_chose()
    {
        using var w = new InputWorld();
        // A held D reads as a stick value of 1, which would be past the pad's 0.65 limit, yet keys
        // must leave the stopped run state alone and only walk.
        w.Hero.RunStop();
        w.Devices.Key(Key.D, true);
        w.Step(20);
        Assert.Equal(输入类型.键鼠, w.Input.目前输入类型);
        Assert.False(w.Hero.BehaviorState.Running);
        Assert.True(w.Hero.Transform.Position.X > 0.2f);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.3f)]
    public void A_walk_target_is_reached_within_its_tolerance_and_then_cleared(bool withLooseItem, float tolerance)
    {
        using var w = new InputWorld();
        if (withLooseItem) w.Gm.TargetItem = new GameObject("item").AddComponent<Item>();
        w.Gm.TargetLoc = new Vector2(2f, 0f);
        // An X of -1 means no walk target, so the loop ends once the target is cleared and gives
        // up after 200 frames. The check below allows 0.15 beyond the tolerance: the hero may stop
        // between 1.75 and 2.25 without an item, and between 1.55 and 2.45 with one.
        for (int i = 0; i < 200 && w.Gm.TargetLoc.X != -1f; i++) w.Step();
        Assert.Equal(-1f, w.Gm.TargetLoc.X);
        Assert.Null(w.Gm.TargetItem);
        float d = MathF.Abs(w.Hero.Transform.Position.X - 2f);
        Assert.True(d <= tolerance + 0.15f && w.Hero.Transform.Position.X > 1f, $"stopped at {w.Hero.Transform.Position.X}");
    }

    [Fact]
    public void Fast_forward_stays_shut_on_a_fresh_record()
    {
        using var w = new InputWorld(inMemory: true);
        w.Devices.Key(Key.F, true);
        w.Step(3);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Fast_forward_runs_at_ten_while_held_and_ends_on_release_or_a_state_change()
    {
        using var w = OpenGate();
        var seen = new List<bool>();
        w.Input.fastButtonEvent += seen.Add;
        w.Devices.Key(Key.F, true);
        w.Step(2);
        Assert.Equal(10f, GameTime.TimeScale);
        w.Devices.Key(Key.F, false);
        w.Step();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal([true, false], seen);

        // The state change resets the scale at once, with no frame stepped in between. It also
        // uses up the hold: the later release raises no second false, so the list ends in true.
        w.Devices.Key(Key.F, true);
        w.Step(2);
        w.Gm.GameState = GameStateEnum.InDialogue;
        Assert.Equal(1f, GameTime.TimeScale);
        w.Devices.Key(Key.F, false);
        w.Step();
        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void Behind_the_pause_screen_fast_forward_and_state_changes_only_set_the_resume_value()
    {
        using var w = OpenGate();
        w.Devices.Key(Key.F, true);
        w.Step(2);
        // The release behind the pause screen must leave the scale at 0 but replace the value to
        // resume with, so unpausing gives 1 and not 10. The second half does the same with a state
        // change: 0.5 was set before the pause, and 1 comes back.
        w.Gm.GameTimePause();
        w.Step();
        w.Devices.Key(Key.F, false);
        w.Step();
        Assert.Equal(0f, GameTime.TimeScale);
        w.Gm.GameTimeUnPause();
        Assert.Equal(1f, GameTime.TimeScale);

        w.Gm.SetTimeScale(0.5f);
        w.Gm.GameTimePause();
        w.Gm.GameState = GameStateEnum.InCutScene;
        Assert.Equal(0f, GameTime.TimeScale);
        w.Gm.GameTimeUnPause();
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData(Guard.LoginCanvas)]
    [InlineData(Guard.DeadHero)]
    public void A_fast_forward_release_is_seen_where_the_frame_stops_early(Guard guard)
    {
        using var w = OpenGate();
        var gui = GameHostGui();
        gui.PindraLogin = new GameObject("login");
        gui.PindraLogin.SetActive(false);
        var seen = new List<bool>();
        w.Input.fastButtonEvent += seen.Add;
        w.Devices.Key(Key.F, true);
        w.Step(2);
        Assert.Equal(10f, GameTime.TimeScale);
        // The guard is raised only once fast-forward is running. If the early stop also skipped
        // the release, the game would stay at ten times speed.
        if (guard == Guard.LoginCanvas) gui.PindraLogin.SetActive(true);
        else w.Hero.BehaviorState.IsDead = true;
        w.Step();
        w.Devices.Key(Key.F, false);
        w.Step();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal([true, false], seen);
    }

    private static InputWorld OpenGate()
    {
        var w = new InputWorld(inMemory: true);
        SaveManager.saveData.m_story.should_show_fast_forward = true;
        return w;
    }

    private static GUIManager GameHostGui()
    {
        var gui = new GameObject("GUI").AddComponent<GUIManager>();
        _ = GUIManager.Instance;
        return gui;
    }
}
