/*
 * Runs the game's state-graph actions in small graphs on a demo level with the hero in play. Each
 * test wraps one action in a graph, steps so that it starts, and sends "go" to enter the state
 * that holds the action. The action object stays in the test's hands, so its fields can be read
 * while the graph runs it. Where an action notifies another graph, a receiver object records the
 * event in its history. Several tests check values straight after the event, before any frame has
 * passed, to separate what happens on entry from what happens later.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;
using Game.Tests.Playthrough;
using Game.Tests.UI.Bubbles;
using Orvenai;
using OrvenaiLevelScriptSpace;
using StateGraphActions;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Scene;

/// <summary>The game's own state-graph actions in graphs built in code, on the first demo level with the hero in play.</summary>
public sealed class StateGraphActionTests : IDisposable
{
    private readonly BubbleLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Reset runs before the graph is built, so fields a test assigns after this call keep their
    /// values. The references are addressed by position: an action field set to 0 means the first
    /// object passed here, 1 the second.
    /// </summary>
    private static StateGraph Graph(StateGraphAction action, params GameObject[] references)
    {
        action.Reset();
        return ActionGraph.Of(action, references);
    }

    private static GameObject Receiver() => ActionGraph.Receiver();

    [Fact]
    public void Cancel_held_when_the_state_is_entered_counts_only_from_the_next_press()
    {
        var graph = Graph(new CancelEvent { eventName = "done" });
        _level.Step();
        // Cancel goes down before the state is entered and is released after it. Neither that hold
        // nor its release may count, so the graph is still in Act.
        _level.Hands.Set(Press.Cancel, true);
        _level.Step(3);
        graph.SendEvent("go");
        _level.Step(3);
        _level.Hands.Set(Press.Cancel, false);
        _level.Step(3);
        Assert.Equal("Act", graph.CurrentStateName);

        // A complete new press and release inside the state does count and takes the graph to
        // Done.
        _level.Hands.Set(Press.Cancel, true);
        _level.Step(3);
        _level.Hands.Set(Press.Cancel, false);
        _level.Step(3);
        Assert.Equal("Done", graph.CurrentStateName);
    }

    [Fact]
    public void Leaving_the_state_before_a_held_confirm_is_released_leaves_nothing_listening()
    {
        var graph = Graph(new ConfirmEvent { eventName = "done" });
        _level.Step();
        _level.Hands.Set(Press.Confirm, true);
        _level.Step(3);
        graph.SendEvent("go");
        _level.Step(2);
        // The state is left while confirm is still down, that is, while the action is still
        // waiting for the release.
        graph.SendEvent("leave");
        _level.Hands.Set(Press.Confirm, false);
        _level.Step(3);
        // After the late release, one more full press. A listener left behind by the action would
        // send its event now and add a third entry to the history.
        _level.Hands.Set(Press.Confirm, true);
        _level.Step(3);
        _level.Hands.Set(Press.Confirm, false);
        _level.Step(3);
        Assert.Equal(["go", "leave"], graph.History);
    }

    /// <summary>
    /// A delay of -1 means never: the clip has not started and the action is still unfinished a
    /// second later. A delay of 0 is a real delay that is over at once.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, true)]
    public void A_fixed_negative_delay_never_plays_and_zero_plays_in_the_entry_frame(float delay, bool plays)
    {
        var hero = BubbleLevel.Hero;
        hero.BehaviorParameters.UseDefaultMecanim = false;
        var action = new CharacterPlayAnimation();
        var graph = Graph(action, hero.GameObject);
        action.npc = 0;
        action.animationName = "die";
        action.delay = delay;
        // Without the wait the action finishes as soon as it has started the clip, which is why
        // both checks can expect the same value.
        action.waitForAniamtaionFinish = false;
        _level.Step();
        graph.SendEvent("go");
        // No step lies between the event and this check, so the clip must start within the entry
        // itself.
        Assert.Equal(plays, hero.GetComponent<Animator>()!.GetCurrentClip(0)!.Name == "die");
        Assert.Equal(plays, action.IsFinished);
        _level.Seconds(1f);
        Assert.Equal(plays, action.IsFinished);
    }

    [Fact]
    public void The_clip_wait_stands_still_while_memory_time_is_paused()
    {
        var hero = BubbleLevel.Hero;
        hero.BehaviorParameters.UseDefaultMecanim = false;
        var memory = new GameObject("Memory").AddComponent<MemoryTimeManager>();
        // The pause below only means something if the action sees this same manager through
        // Instance.
        Assert.Same(memory, MemoryTimeManager.Instance);
        var receiver = Receiver();
        var action = new CharacterPlayAnimation();
        var graph = Graph(action, hero.GameObject, receiver);
        action.npc = 0;
        action.animationName = "die"; // a 1 s clip
        action.sendEventAtEnd = true;
        action.eventName = "ended";
        action.StateGraphObject = 1;
        _level.Step();
        graph.SendEvent("go");
        _level.Seconds(0.5f);
        memory.SetPauseState(true);
        // 1.5 s have now passed since the start, longer than the 1 s clip, but only the first 0.5
        // s count. After the pause another 0.6 s makes 1.1 s and the wait ends.
        _level.Seconds(1f);
        Assert.False(action.IsFinished);
        memory.SetPauseState(false);
        _level.Seconds(0.6f);
        Assert.True(action.IsFinished);
        Assert.Equal(["ended"], receiver.GetComponent<StateGraph>()!.History);
    }

    [Fact]
    public void A_summon_waits_its_delay_in_real_time_even_at_time_scale_0()
    {
        var at = new GameObject("Spot");
        at.Transform.Position = new Vector3(3, 1, 0);
        var action = new SummonPrefab();
        var graph = Graph(action, at);
        action.Prefab = "GUI/DialogueBox";
        action.TargetLoc = 0;
        action.offset = new Vector3(0, 1, 0);
        _level.Step();
        // Stopped before the state is entered, so a delay measured in scaled time would never run
        // out and no box would appear.
        GameTime.TimeScale = 0f;
        graph.SendEvent("go");
        // The action is finished on entry. The summon goes on by itself, so the graph does not
        // wait for it.
        Assert.True(action.IsFinished);
        Assert.InRange(action.delay, 0f, 0.3f);
        // Longer than the largest delay allowed above, 0.3 s, so the box must exist whatever the
        // delay turned out to be.
        _level.Seconds(0.35f);
        var made = GameObject.Find("DialogueBox(Clone)");
        Assert.NotNull(made);
        // The spot at (3, 1, 0) plus the offset (0, 1, 0).
        Assert.Equal(new Vector3(3, 2, 0), made!.Transform.Position);
        // The time scale is static and has to be running again for whatever comes after this test.
        GameTime.TimeScale = 1f;
    }

    /// <summary>
    /// The action works out its own duration: a distance of 4 at speed 2 takes 2 s. At speed 0 that
    /// division has no usable result, so the object is placed at once and the duration stays 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 0f, 2f)]
    [InlineData(0f, 4f, 0f, 0f)] // no speed: placed at once, with a log line
    public void A_move_at_a_speed_along_x_takes_the_distance_over_the_speed(float speed, float distance, float duration, float seconds)
    {
        var mover = new GameObject("Mover");
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(distance, 0, 0);
        var receiver = Receiver();
        var action = new OrvenaiSpriteMove();
        // The order gives the mover index 0, the target 1 and the receiver 2, which the next
        // assignment relies on.
        var graph = Graph(action, mover, target, receiver);
        (action.character, action.endPosition, action.eventStateGraph) = (0, 1, 2);
        action.useXSpeed = true;
        action.XSpeed = speed;
        action.duration = duration;
        action.sendEventOnComplete = true;
        action.eventName = "arrived";
        _level.Step();
        graph.SendEvent("go");
        Assert.True(action.IsFinished);
        if (seconds > 0f)
        {
            // At 1.9 of 2 s an even move has reached 3.8, inside the range below. The 0.2 s after
            // it carries the move past its end, where the position must match the target exactly.
            _level.Seconds(seconds - 0.1f);
            Assert.InRange(mover.Transform.Position.X, 3.5f, 3.95f);
            _level.Seconds(0.2f);
        }
        Assert.Equal(new Vector3(distance, 0, 0), mover.Transform.Position);
        Assert.Equal(["arrived"], receiver.GetComponent<StateGraph>()!.History);
        // The computed time is written back into the action's duration, which was passed in as 0.
        Assert.Equal(seconds, action.duration, 3);
    }

    /// <summary>
    /// Starts a bubble with 1 s per line and returns the running action, so a test can follow its
    /// index and box. A receiver, if given, is the graph's only reference, hence index 0, and is
    /// told when the dialogue ends.
    /// </summary>
    private StartBubbleDialogue Bubble(string key, BubbleDialogueType type, GameObject? receiver = null)
    {
        var action = new StartBubbleDialogue();
        var graph = receiver is null ? Graph(action) : Graph(action, receiver);
        action.dialogKey = key;
        action.bubbleDialogueType = type;
        action.MessageDuration = 1f;
        if (receiver is not null)
        {
            action.sendEventAtEnd = true;
            action.eventName = "ended";
            action.StateGraphObject = 0;
        }
        _level.Step();
        graph.SendEvent("go");
        return action;
    }

    [Fact]
    public void A_random_loop_of_three_jumps_back_to_row_0_or_1_and_goes_on_in_order()
    {
        var action = Bubble("demo_still", BubbleDialogueType.RandomLoop);
        var seen = new List<int> { action.CurrentIndex };
        // Looks every 6 steps and records only changes of row. It stops after 40 entries, or after
        // 600 looks so that a stuck dialogue cannot hang the test.
        for (int i = 0; i < 600 && seen.Count < 40; i++)
        {
            _level.Step(6);
            if (action.CurrentIndex != seen[^1]) seen.Add(action.CurrentIndex);
        }
        Assert.True(seen.Count > 20);
        // Each row must follow the one before it, except after row 2, which may lead to 0 or 1. So
        // 0, 1, 2, 1, 2, 0 is accepted, while 0, 2 is not.
        for (int i = 1; i < seen.Count; i++)
            Assert.True(seen[i] == seen[i - 1] + 1 || (seen[i - 1] == 2 && seen[i] < 2), $"{seen[i - 1]} then {seen[i]}");
        // Skips the first pass, so a 2 found here shows that the loop reached the last row again
        // after jumping back.
        Assert.Contains(2, seen.Skip(3));
        Assert.NotNull(action.Box);
    }

    [Fact]
    public void A_random_loop_of_one_repeats_it_and_a_played_once_bubble_tells_its_graph_while_the_last_line_fades()
    {
        var loop = Bubble("demo_once", BubbleDialogueType.RandomLoop);
        // Several times the 1 s line duration, so the single line has had to repeat: the index is
        // still 0 and the box is still there.
        _level.Seconds(3.5f);
        Assert.Equal((0, true), (loop.CurrentIndex, loop.Box is not null));

        var receiver = Receiver();
        var once = Bubble("demo_mirror", BubbleDialogueType.PlayedOnce, receiver);
        var graph = receiver.GetComponent<StateGraph>()!;
        _level.Seconds(1.1f); // the first line gives way to the second
        Assert.Empty(graph.History);
        // 2.25 s in all, just past the two lines of 1 s. The receiver is told while the box is
        // still fading, so its graph can go on before the bubble has gone.
        _level.Seconds(1.15f); // the second line has started to fade: the event now, the box a transition later
        Assert.Equal(["ended"], graph.History);
        Assert.NotNull(once.Box);
        _level.Seconds(0.3f);
        Assert.Null(once.Box);
    }

    [Fact]
    public void A_garden_that_cannot_be_made_hands_the_game_back_to_play()
    {
        // Points the game manager at a template that does not exist, so making the garden fails.
        BubbleLevel.Gm.gardenAsset = "Templates/NoSuchGarden";
        var action = new StateGraphActions.CollectPlant();
        var graph = Graph(action);
        action.flower = "雪莲";
        _level.Step();
        graph.SendEvent("go");
        // Entering the state switches to the cutscene at once, before the garden is made. When
        // that fails, the action must switch back, or the player would be stuck without control.
        Assert.Equal(State.InCutScene, BubbleLevel.Gm.GameState);
        _level.Step(3);
        Assert.Equal(State.InGamePlay, BubbleLevel.Gm.GameState);
    }
}
