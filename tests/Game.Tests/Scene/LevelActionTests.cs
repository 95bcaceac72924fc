/*
 * Runs actions for the hero, input, camera, checkpoints and saving in a BubbleLevel and checks the
 * service that each should change. Run enters an action through a small graph, and the assertions
 * then read the live singletons, since the actions hand nothing back. Simple on and off actions
 * share table-driven tests whose rows carry their own check; those that depend on order, such as
 * holding the hero still or saving and loading, have a test each. The recording sink replaces the
 * audio output once the level is up.
 */
using System.Numerics;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.UI;
using Game.Tests.UI.Bubbles;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The level-flow, hero, input and camera actions through the real services of the first demo level.</summary>
public sealed class LevelActionTests : IDisposable
{
    private readonly BubbleLevel _level = new();
    private readonly RecordingAudioSink _sound = new();

    public LevelActionTests() => AudioSystem.Current.Sink = _sound;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Makes a new graph on each call, so a test can run several actions in a row against the same
    /// level. The step before "go" lets the graph start; the one after it lets the effects reach
    /// the services, but also moves the hero by a frame.
    /// </summary>
    private StateGraph Run(StateGraphAction action, params GameObject[] references)
    {
        var graph = ActionGraph.Of(action, references);
        _level.Step();
        graph.SendEvent("go");
        _level.Step();
        return graph;
    }

    private static CharacterBehavior Hero => BubbleLevel.Hero;

    /// <summary>
    /// Columns: row name, action factory, check. The check is a delegate because it has to read the
    /// hero after the action has run, not when the table is built.
    /// </summary>
    public static TheoryData<string, Func<StateGraphAction>, Func<bool>> HeroRows => new()
    {
        { "god mode", () => new GodMode { onoff = true }, () => Hero.godmode },
        { "flip", () => new FlipPlayer(), () => !Hero.IsFacingRight },
        { "face left", () => new FacePlayerToDir { Left = true }, () => !Hero.IsFacingRight },
        { "run", () => new SetPlayerRun { RunState = true }, () => Hero.Permissions.RunEnabled },
        { "stop running", () => new SetPlayerRun { RunState = false }, () => !Hero.Permissions.RunEnabled },
        { "hide the picture", () => new EnablePlayerSprite { enable = false }, () => !Hero.GetComponent<SpriteRenderer>()!.Enabled },
        { "hide the hero", () => new EnablePlayer { enable = false }, () => !Hero.GameObject.ActiveSelf },
        { "no moving", () => new PlayerCanMove { canMove = false }, () => !BubbleLevel.Gm.CanMove },
    };

    [Theory]
    [MemberData(nameof(HeroRows))]
    public void Hero_actions_reach_the_hero(string row, Func<StateGraphAction> make, Func<bool> holds)
    {
        // The flip and face-left rows mean something only if the hero starts out facing right.
        Assert.True(Hero.IsFacingRight);
        var action = make();
        Run(action);
        Assert.True(action.IsFinished, row);
        Assert.True(holds(), row);
    }

    /// <summary>
    /// The mark's depth of 7 differs from the hero's on purpose: X and Y are taken from it, Z must
    /// stay his own. SetPlayerAsChild without a parent lets him go again.
    /// </summary>
    [Fact]
    public void A_move_to_a_mark_keeps_the_heros_depth_and_a_ride_carries_him()
    {
        var mark = new GameObject("Mark");
        mark.Transform.Position = new Vector3(2f, 3f, 7f);
        float z = Hero.Transform.Position.Z;
        Run(new MovePlayerToPos { targetPos = 0 }, mark);
        var at = Hero.Transform.Position;
        Assert.Equal((2f, z), (at.X, at.Z));
        Assert.Equal(3f, at.Y, 0.05f); // he has begun to fall in the frame since
        Run(new SetPlayerAsChild { parent = 0 }, mark);
        Assert.Same(mark.Transform, Hero.Transform.Parent);
        Run(new SetPlayerAsChild());
        Assert.Null(Hero.Transform.Parent);
    }

    /// <summary>
    /// The action never finishes by itself; it writes CanMove again in each frame of its state. The
    /// test plays the other writer: its true is overwritten within a step while the state is
    /// active, and stands once "leave" has ended the state.
    /// </summary>
    [Fact]
    public void Held_still_every_frame_wins_over_another_writer_until_the_state_is_left()
    {
        var action = new PlayerCanMoveEveryFrame { canMove = false };
        var graph = Run(action);
        BubbleLevel.Gm.CanMove = true;
        Hero.SetHorizontalMove(1f);
        _level.Step();
        Assert.False(BubbleLevel.Gm.CanMove);
        Assert.False(action.IsFinished);
        graph.SendEvent("leave");
        BubbleLevel.Gm.CanMove = true;
        _level.Step();
        Assert.True(BubbleLevel.Gm.CanMove);
    }

    /// <summary>
    /// Several actions take a positive state while the manager keeps the opposite flag, so
    /// SetInputActive with false must show up as IsInputDisabled being true.
    /// </summary>
    public static TheoryData<string, Func<StateGraphAction>, Func<bool>> InputRows => new()
    {
        { "input off", () => new SetInputActive { state = false }, () => InputManager.Instance!.IsInputDisabled },
        { "walking only", () => new SetInputCanOnlyMove { CanOnlyMove = true }, () => InputManager.Instance!.CanOnlyMove },
        { "no fast-forward", () => new SetFastForwardState { state = false }, () => !InputManager.Instance!.canFast },
        { "no memory freeze", () => new EnableMemoryPause { state = false }, () => !InputManager.Instance!.canPauseMemory },
        { "no menu navigation", () => new EnableUINavgation { state = false }, () => !EventSystem.Current!.SendNavigationEvents },
    };

    [Theory]
    [MemberData(nameof(InputRows))]
    public void Input_actions_reach_the_input_manager(string row, Func<StateGraphAction> make, Func<bool> holds)
    {
        Run(make());
        Assert.True(holds(), row);
    }

    /// <summary>
    /// Sound and look are checked together when the glitch goes on; switching it off, through a
    /// second graph, must bring the look back to 0.
    /// </summary>
    [Fact]
    public void The_glitch_sets_and_clears_the_look_and_posts_its_sound()
    {
        Run(new Glitch { state = true });
        Assert.Equal(Glitch.GlitchLook, Camera.Main!.LookIndex);
        Assert.Contains(_sound.OfKind(AudioCallKind.Post), c => c.Name == "General_Effect_glitch_short");
        Run(new Glitch { state = false });
        Assert.Equal(0, Camera.Main!.LookIndex);
    }

    /// <summary>
    /// The limits go off first and then on, so both values are seen to be written, whichever one
    /// the level began with.
    /// </summary>
    [Fact]
    public void The_camera_limits_switch_and_the_shake_starts_and_stops()
    {
        var camera = CameraFollow2D.Instance!;
        Run(new SwitchCameraBoundaries { onoff = false });
        Assert.False(camera.UseNumericBoundaries);
        Run(new SwitchCameraBoundaries { onoff = true });
        Assert.True(camera.UseNumericBoundaries);
        Run(new ShakeCamera());
        Run(new StopCameraShake());
    }

    /// <summary>
    /// Both checkpoints start at 3, so a 0 can come only from the action. m1 clears its own; for m5
    /// the test watches m1_ckpt, which must stay at 3; for dlc_m1 it watches the one in liu_story,
    /// which must stay too.
    /// </summary>
    [Theory]
    [InlineData(LevelManager.LevelNameCode.m1, 0)]
    [InlineData(LevelManager.LevelNameCode.m5, 3)] // no memory checkpoint: nothing changes
    [InlineData(LevelManager.LevelNameCode.dlc_m1, 3)]
    public void Clearing_the_level_checkpoint_writes_only_for_the_storys_memory_levels(LevelManager.LevelNameCode code, int after)
    {
        var data = SaveManager.Instance!.m_data;
        data.m_story.m1_ckpt = 3;
        data.liu_story.dlc_m1_ckpt = 3;
        LevelManager.Instance!.LevelCkptCode = code;
        Run(new ClearLevelCkpt());
        Assert.Equal(after, code == LevelManager.LevelNameCode.dlc_m1 ? data.liu_story.dlc_m1_ckpt : data.m_story.m1_ckpt);
    }

    /// <summary>
    /// No step follows "go", so the action must already be finished inside SendEvent: with no
    /// script started there is nothing to wait for.
    /// </summary>
    [Fact]
    public void Scripts_that_are_not_registered_start_nothing_and_the_wait_ends_in_the_entry_frame()
    {
        var action = new ExecuteScript { scriptNames = ["no such script", "nor this"] };
        var graph = ActionGraph.Of(action);
        _level.Step();
        graph.SendEvent("go");
        Assert.True(action.IsFinished);
    }

    [Fact]
    public void The_checkpoint_number_and_the_start_up_graph()
    {
        Run(new SetCkpt { ckpt = 4 });
        Assert.Equal(4, SaveManager.Instance!._ckpt);
        // SetInitStateGraph puts this graph straight into a named state. "Waiting" is needed
        // first, because the "Init" event sent next is answered from there and leads to "FadeIn".
        var start = LevelManager.Instance!.InitEvents!.GetComponent<StateGraph>()!;
        Run(new SetInitStateGraph { stateName = "Waiting" });
        Assert.Equal("Waiting", start.CurrentStateName);
        Run(new SendToInitEvent { eventName = "Init" });
        Assert.Equal("FadeIn", start.CurrentStateName);
    }

    /// <summary>
    /// The second item is taken out after the save, so the expected 3 and 4 can come only from the
    /// loaded data and not from a bag that was left alone.
    /// </summary>
    [Fact]
    public void A_save_then_load_last_brings_the_saved_bag_back()
    {
        var bag = ItemManager.Instance!;
        Array.Fill(bag.itemIdList, -1);
        bag.itemIdList[0] = 3;
        bag.itemIdList[1] = 4;
        Run(new Save { ckpt = 0 });
        bag.itemIdList[1] = -1;
        bag.UpdateBag();
        Run(new LoadLast());
        // Loading runs over many frames, so the test gives it 6 seconds and then makes sure that
        // play has resumed before it looks at the bag.
        _level.C.Host.StepSeconds(6f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        // The manager is fetched again rather than read through bag, so the check holds for
        // whichever instance is current after the load.
        Assert.Equal([3, 4, -1, -1, -1, -1, -1, -1], ItemManager.Instance!.itemIdList);
    }
}
