/*
 * Checks the commands that move scene objects: walks, tweens, frame-by-frame moves and teleports,
 * along with the ThenContinue forms that hold the script thread until the move ends. Objects are
 * placed by small helpers, a one-line script moves them, and the tests read positions, the walk's
 * stop post, or a flag set by the line after the wait. That flag shows whether the thread was let
 * go.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Support;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

public sealed class WalkCommandTests
{
    /// <summary>
    /// A flag that no line has set counts as false.
    /// </summary>
    private static bool Flag(string name) => OrvenaiLevelScript.boolVarDict.ContainsKey(name) && OrvenaiLevelScript.boolVarDict[name];

    /// <summary>
    /// The sign of scaleX is the facing, negative for left. The width matters because the stop post
    /// is placed clear of the collider.
    /// </summary>
    private static GameObject Walker(string name, float x, float scaleX = 1f, float width = 0.5f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        go.AddComponent<AISimpleWalk>();
        return go;
    }

    private static GameObject At(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        return go;
    }

    private static float StopX(GameObject character) => character.GetComponent<WalkToLocation>()!.stopCollider!.Transform.Position.X;

    /// <summary>
    /// The post lies 0.27 past the end, which is half the 0.5 collider plus 0.02: a walk of 3 gives
    /// 3.27. WalkTo turns towards its target, so a target at -2 gives -2.27 despite the positive
    /// scale; WalkLeft likewise overrides the facing.
    /// </summary>
    public static TheoryData<string, float, float, float> Posts => new()
    {
        // line, the walker's x scale, the target's x, the stop post's x (walker at 0, collider 0.5 wide)
        { "Girl.Walk(1,walk,3,idle)", -1f, 0f, -3.27f },
        { "Girl.Walk(1,walk,3,idle)", 1f, 0f, 3.27f },
        { "Girl.WalkLeft(1,walk,3,idle)", 1f, 0f, -3.27f },
        { "Girl.WalkTo(1,walk,Post,idle)", 1f, 4f, 4.27f },
        { "Girl.WalkTo(1,walk,Post,idle)", -1f, 0f, -0.27f }, // level: the facing stays
        { "Girl.WalkTo(1,walk,Post,idle)", 1f, -2f, -2.27f },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void A_walk_places_its_one_stop_post_just_beyond_its_end_in_the_facing(string line, float scaleX, float targetX, float stopX)
    {
        using var s = new ScriptStage();
        var girl = Walker("Girl", 0f, scaleX);
        At("Post", targetX);
        s.Script("a", line).Start();
        Assert.Equal(stopX, StopX(girl), 3);
        Assert.Equal("Girl 正在走到这里", girl.GetComponent<WalkToLocation>()!.stopCollider!.Name);
        Assert.Equal(1f, girl.GetComponent<AISimpleWalk>()!.Speed);
    }

    [Fact]
    public void A_timed_walk_sets_its_speed_and_a_second_walk_replaces_the_first_post_so_its_waiter_stays()
    {
        using var s = new ScriptStage();
        var girl = Walker("Girl", 0f);
        At("Post", 4f);
        s.Script("a", "Girl.TimedWalkThenContinue(2,walk,Post,idle)\nfirst = true").Script("b", "~0.1 Girl.Walk(1,walk,10,idle)").Start();
        // 4 units in 2 seconds make a speed of 2.
        Assert.Equal(2f, girl.GetComponent<AISimpleWalk>()!.Speed);
        var firstPost = girl.GetComponent<WalkToLocation>()!.stopCollider!;
        s.Seconds(0.3f);
        // A destroyed object converts to false, so this asserts that the old post is gone. The
        // thread waiting on it is not released, hence first stays unset.
        Assert.False(firstPost);
        Assert.Equal(10.27f, StopX(girl), 3);
        Assert.False(Flag("first"));
    }

    /// <summary>
    /// The remaining rows fail on a missing argument, a speed that is no number, an unknown ease
    /// name and a target that does not exist.
    /// </summary>
    public static TheoryData<string> FreedAtOnce => new()
    {
        // Waits with nothing to wait for go on at once.
        "Nobody.WalkThenContinue(1,walk,2,idle)",
        "Crate.WalkThenContinue(1,walk,2,idle)", // no walker
        "Player.WalkThenContinue(1)",
        "Crate.DOMoveThenContinue(Post,fast)",
        "Crate.DOMoveInSecondsThenContinue(Post,1,Bouncy)",
        "Crate.MoveTowardsThenContinue(Post,fast)",
        "Crate.MoveTowardsInSecondsThenContinue(Nowhere,1)",
    };

    [Theory]
    [MemberData(nameof(FreedAtOnce))]
    public void A_waiting_move_that_cannot_end_frees_its_thread_at_once(string line)
    {
        using var s = new ScriptStage();
        At("Crate", 0f);
        At("Post", 5f);
        s.Script("a", line + "\ndone = true").Start();
        // Two frames are too short for a real one-second move, so done can be set only if the wait
        // was given up.
        s.Step(2);
        Assert.True(Flag("done"));
    }

    public static TheoryData<string> LandAtOnce => new()
    {
        // No division by a time or speed of zero or less: the move lands and its waiter goes on.
        "Crate.DOMoveThenContinue(Post,0)",
        "Crate.DOMoveThenContinue(Post,-2,OutBack)",
        "Crate.MoveTowardsThenContinue(Post,0)",
        "Crate.MoveTowardsInSecondsThenContinue(Post,0)",
        "Crate.DOMoveInSecondsThenContinue(Post,-1)",
    };

    [Theory]
    [MemberData(nameof(LandAtOnce))]
    public void A_move_with_no_time_or_speed_lands_at_once(string line)
    {
        using var s = new ScriptStage();
        var crate = At("Crate", 0f);
        At("Post", 5f);
        s.Script("a", line + "\ndone = true").Start();
        s.Step(3);
        // The position is checked as well as the flag, since a move that was merely dropped would
        // also free the thread.
        Assert.Equal(5f, crate.Transform.Position.X, 3);
        Assert.True(Flag("done"));
    }

    [Fact]
    public void A_frozen_memory_clock_holds_frame_moves_and_memory_walks_but_not_tweens()
    {
        using var s = new ScriptStage();
        var clock = GameHost.Add<MemoryTimeManager>("Clock");
        var framed = At("Framed", 0f);
        var tweened = At("Tweened", 0f);
        At("Post", 2f);
        s.Step();
        // The clock is frozen before the moves start. 1.2 s is enough for both one-second moves,
        // so the one still at 0 was held; after the thaw it needs its full second.
        clock.SetPauseState(true);
        s.Script("a", "Framed.MoveTowardsInSeconds(Post,1)\nTweened.DOMoveInSeconds(Post,1)").Start();
        s.Seconds(1.2f);
        Assert.Equal(0f, framed.Transform.Position.X);
        Assert.Equal(2f, tweened.Transform.Position.X, 3);
        clock.SetPauseState(false);
        s.Seconds(1.2f);
        Assert.Equal(2f, framed.Transform.Position.X, 3);
    }

    /// <summary>
    /// The hero stands at (3, 1) facing left, so an offset of 1.5 is subtracted, 3 - 1.5 = 1.5,
    /// while the second argument is added to the height, 1 + 2 = 3. A bad number or a third
    /// argument leaves the crate where it was.
    /// </summary>
    [Theory]
    [InlineData("Crate.TeleportToPlayer()", 3f, 1f)]
    [InlineData("Crate.TeleportToPlayer(1.5)", 1.5f, 1f)]
    [InlineData("Crate.TeleportToPlayer(1.5,2)", 1.5f, 3f)]
    [InlineData("Crate.TeleportToPlayer(x)", 0f, 0f)]
    [InlineData("Crate.TeleportToPlayer(1,2,3)", 0f, 0f)]
    [InlineData("Crate.Teleport(Post)", 5f, 0f)]
    public void Teleports_beside_a_hero_facing_left_keep_the_objects_z(string line, float x, float y)
    {
        using var s = new ScriptStage();
        var hero = GameHost.Add<CharacterBehavior>("Hero");
        hero.Transform.Position = new Vector3(3f, 1f, 0f);
        hero.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        GameManager.Instance.Player = hero;
        var crate = At("Crate", 0f);
        // A z of 7 differs from the hero's and the post's 0, so copying the whole target position
        // would show.
        crate.Transform.Position = new Vector3(0f, 0f, 7f);
        At("Post", 5f);
        s.Script("a", line).Start();
        Assert.Equal(new Vector3(x, y, 7f), crate.Transform.Position);
    }
}
