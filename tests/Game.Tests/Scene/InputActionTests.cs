/*
 * Checks the actions that wait for a button, a stick push or a touch, and then two actions that
 * place a summoned object and the camera relative to the hero. Input tests set the scripted pad or
 * fingers, step the level so that the input manager reads them, and look at the graph: "Act" means
 * still waiting, "Done" means the event was raised. Enter brings a graph into the waiting state
 * first, so input given later is what ends the wait.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.StateGraphs;
using Game.Tests.Playthrough;
using Game.Tests.UI.Bubbles;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The actions that wait on input, held through the real input manager and the scripted devices.</summary>
public sealed class InputActionTests : IDisposable
{
    private readonly BubbleLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The step after "go" gives the action a frame in its state before the test touches a device.
    /// </summary>
    private StateGraph Enter(StateGraphAction action)
    {
        var graph = ActionGraph.Of(action);
        _level.Step();
        graph.SendEvent("go");
        _level.Step();
        return graph;
    }

    /// <summary>
    /// The three idle steps prove that the wait doesn't end by itself, so the trigger must be what
    /// moves the graph to "Done".
    /// </summary>
    [Fact]
    public void The_ZR_wait_also_takes_the_item_buttons_press()
    {
        var pad = _level.Input.Pad();
        _level.Step(2);
        var graph = Enter(new ButtonEvent { button = SwitchGamePadButton.ZR, eventName = "done" });
        _level.Step(3);
        Assert.Equal("Act", graph.CurrentStateName);
        pad.RightTrigger = 1f; // the pad's item button, held: its press is enough
        _level.Step(2);
        Assert.Equal("Done", graph.CurrentStateName);
        pad.RightTrigger = 0f;
    }

    /// <summary>
    /// Calls Pushed directly, without a graph or a device. Exactly 0.6 counts for neither side;
    /// 0.61 and -0.61 each count for one.
    /// </summary>
    [Theory]
    [InlineData(0.61f, true, false)]
    [InlineData(0.6f, false, false)]
    [InlineData(-0.6f, false, false)]
    [InlineData(-0.61f, false, true)]
    public void The_sides_count_strictly_past_0_6(float x, bool right, bool left)
    {
        Assert.Equal(right, new RightEvent().Pushed(x));
        Assert.Equal(left, new LeftEvent().Pushed(x));
    }

    // The navigation action's dead zone runs from 0.6 to 0.9 of the stick: 0.7 reads 0.33, 0.9 reads 1.
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.7f, false)]
    [InlineData(-0.9f, false)]
    public void A_push_right_on_the_pad_counts_once_the_action_reads_past_the_threshold(float stick, bool fires)
    {
        // Two limits work one after the other: a stick at 0.7 reads (0.7 - 0.6) / 0.3 = 0.33,
        // which is under the action's own threshold of 0.6, so the graph stays in "Act". At -0.9
        // the push is strong enough but to the wrong side.
        var pad = _level.Input.Pad();
        _level.Step(2);
        var graph = Enter(new RightEvent { eventName = "done" });
        pad.LeftStick = new Vector2(stick, 0f);
        _level.Step(3);
        Assert.Equal(fires ? "Done" : "Act", graph.CurrentStateName);
        pad.LeftStick = Vector2.Zero;
    }

    [Fact]
    public void A_touch_anywhere_fires_a_side_wait_and_a_left_state_leaves_no_listener()
    {
        var graph = Enter(new LeftEvent { eventName = "done" });
        _level.Input.Fingers((1, 400f, 300f));
        _level.Step(2);
        _level.Input.Fingers();
        _level.Step(2);
        Assert.Equal("Done", graph.CurrentStateName);

        // This wait is left by an event before the finger comes down. A listener that outlived its
        // state would add "done" to the history, so the exact list is compared as well as the
        // state.
        var left = new RightEvent { eventName = "done" };
        var second = Enter(left);
        second.SendEvent("leave");
        _level.Input.Fingers((2, 400f, 300f));
        _level.Step(3);
        _level.Input.Fingers();
        _level.Step(2);
        Assert.Equal("Idle", second.CurrentStateName);
        Assert.Equal(["go", "leave"], second.History);
    }

    /// <summary>
    /// Facing left shows as a negative X scale on the hero. The copy becomes his child, so his
    /// scale mirrors the offset of 1 to his left side. It is read straight after SendEvent, as his
    /// last child, before a step can move anything.
    /// </summary>
    [Fact]
    public void A_summon_beside_a_hero_facing_left_lands_on_his_left()
    {
        var hero = BubbleLevel.Hero;
        hero.FaceDir(true);
        _level.Step();
        Assert.True(hero.Transform.LocalScale.X < 0f);
        var graph = ActionGraph.Of(new SummonObject { Prefab = "感叹号", offset = new Vector3(1f, 0.5f, 0f), isOnPlayer = true });
        _level.Step();
        var at = hero.Transform.Position;
        graph.SendEvent("go");
        var copy = hero.Transform.GetChild(hero.Transform.ChildCount - 1);
        Assert.True(copy.Position.X < at.X, $"{copy.Position.X} is not left of {at.X}");
    }

    /// <summary>
    /// The OffsetY of 3 is there to be ignored: the camera's only target must carry
    /// PlayerCamera.PlayerOffset.
    /// </summary>
    [Fact]
    public void The_camera_follows_the_hero_at_his_own_offset_whatever_the_graph_says()
    {
        var hero = BubbleLevel.Hero;
        Enter(new CameraFollowPlayer { instant = true, OffsetY = 3f });
        var camera = Engine.CameraFollow.CameraFollow2D.Instance!;
        var target = Assert.Single(camera.CameraTargets);
        Assert.Same(hero.Transform, target.TargetTransform);
        Assert.Equal(PlayerCamera.PlayerOffset, target.TargetOffset);
    }
}
