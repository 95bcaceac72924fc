/*
 * Checks how the Yaohai controller plays one step of an attack list, and what its single actions
 * do to the boss, the hero and the spikes. A test builds a Cave, with changed settings where the
 * numbers matter, calls an action or runs a list as a coroutine, then steps frames and reads
 * positions, scales and animator states. Delays in seconds turn into frames at 60 a second, so 0.5
 * s is 30 frames. Spikes and trackers come out of coroutines, so frames are stepped before they
 * are looked at.
 */
using AnimationQueueSpace;
using DLCBossBattle;
using Engine.Core;

namespace Game.Tests.Battles;

/// <summary>The director's step procedure and its boss actions, on the cave's fixture at 60 frames a second.</summary>
public sealed class YaohaiStepTests
{
    // The boss's "roar" lasts 0.8 s = 48 frames. Each row: the frame (after the list starts) on which the action
    // runs and the one on which the step ends.
    [Theory]
    [InlineData("roar", 1, true, 0.5f, 0, 48 + 30)]
    [InlineData("roar", 2, true, 0.5f, 48, 48 + 30)]
    [InlineData("roar", 3, true, 0.5f, 48 + 30, 48 + 30)]
    [InlineData("roar", 7, true, 0.5f, -1, 48 + 30)]
    [InlineData("roar", 2, false, 0.5f, 0, 30)]
    [InlineData("", 2, true, 0.5f, 0, 30)] // an empty name never waits
    [InlineData("roar", 3, false, 0f, 1, 1)] // delay 0 ends one frame later
    [InlineData("", 3, true, 0f, 1, 1)]
    public void A_step_runs_its_action_at_its_moment_and_ends_after_its_waits(string anim, int timing, bool wait, float delay, int actionFrame, int endFrame)
    {
        using var c = new Cave();
        var fx = new GameObject("FallDust");
        // The dust starts switched off, and FallEffect switches it on. The first frame on which it
        // is active is the frame of the action.
        fx.SetActive(false);
        c.Boss.effectAnimator = fx.AddComponent<Engine.Animation.Animator>();
        var step = new AnimationQueuer { animationName = anim, timming = (EventTimming)timing, waitAnimationFinish = wait, delay = delay, animationEvent = BossActionType.FallEffect };
        var run = c.Boss.StartCoroutine(c.Boss.RunList([step]))!;
        // A coroutine runs up to its first wait inside StartCoroutine, so an action may already
        // have happened at frame 0. The value -1 stands for not seen yet.
        int ran = fx.ActiveSelf ? 0 : -1, f = 0;
        // The limit of 200 frames lets a step that never ends fail the test instead of hanging it.
        while (!run.IsDone && f < 200)
        {
            c.T.Step();
            f++;
            if (ran < 0 && fx.ActiveSelf) ran = f;
        }
        // For "roar" with timing 2 and waiting on, the action runs when the clip ends at frame 48,
        // and the step ends after the delay, at 48 + 30 = 78.
        Assert.Equal((actionFrame, endFrame), (ran, f));
    }

    [Fact]
    public void Teleports_face_the_way_they_came_and_set_the_locks()
    {
        using var c = new Cave();
        c.Boss.boss!.Position = new System.Numerics.Vector3(-10, 1, 0);
        c.Boss.TeleportToRoof();
        var at = c.Boss.boss.Position;
        Assert.Contains(c.Boss.roofPositions, p => p.Position == at);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), c.Boss.boss.LocalScale); // came from the left: faces right
        c.Boss.TeleportToRight();
        // The boss stands at 6 facing left, and the lock on its own side is the one switched on.
        // The left teleport below is the mirror image.
        Assert.Equal((6f, -1f, false, true), (c.Boss.boss.Position.X, c.Boss.boss.LocalScale.X, c.Left.GameObject.ActiveSelf, c.Right.GameObject.ActiveSelf));
        c.Boss.TeleportToLeft();
        Assert.Equal((-6f, 1f, true, false), (c.Boss.boss.Position.X, c.Boss.boss.LocalScale.X, c.Left.GameObject.ActiveSelf, c.Right.GameObject.ActiveSelf));
        c.Boss.roofPositions.Clear();
        c.Boss.TeleportToRoof(); // no perch: stays
        Assert.Equal(-6f, c.Boss.boss.Position.X);
    }

    /// <summary>
    /// Searches the scene at the time of the call, so the list does not follow spikes that come or
    /// go later.
    /// </summary>
    private static List<RootSpike> Spikes(SpikeType t) => GameObject.FindObjectsByType<RootSpike>().FindAll(s => s._type == t);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Rows_pairs_and_barriers_spawn_spike_count_of_each(int count)
    {
        using var c = new Cave(k => k.spikeCount = count);
        c.Hero.Transform.Position = new System.Numerics.Vector3(2, 1, 0);
        c.Boss.WarningHitGround();
        c.T.Step(2);
        c.Boss.HitGround();
        c.Boss.HitAtMidPoint();
        c.Boss.BarrierAtMidPoint();
        c.T.Step(60);
        // HitGround gives one row and HitAtMidPoint a pair for each count. The barriers are Ground
        // spikes too, so they are taken off: with a count of 2 that leaves 2 + 4 = 6. A count of 0
        // must give none.
        Assert.Equal(count + 2 * count, Spikes(SpikeType.Ground).Count - c.Boss.midBarriers.Count);
        Assert.Equal(2 * count, c.Boss.midBarriers.Count);
        Assert.Null(c.Boss.tracker);
    }

    [Fact]
    public void A_row_turns_with_the_boss_from_the_same_origin()
    {
        // Three spikes at 0.5 s apart leave time to turn the boss between the first and the
        // second.
        using var c = new Cave(k => (k.spikeCount, k.groundSpikeInterval) = (3, 0.5f));
        c.Boss.boss!.LocalScale = new System.Numerics.Vector3(1, 1, 1);
        c.Boss.CutsceneHitGround();
        c.T.Step(2);
        c.Boss.boss.LocalScale = new System.Numerics.Vector3(-1, 1, 1); // turns after the first spike
        c.T.Step(62);
        var xs = Spikes(SpikeType.Ground).ConvertAll(s => s.Transform.Position.X - 6f);
        xs.Sort();
        // Measured from the row's origin at x = 6, the distances are 0.6, 1.4 and 2.2. The first
        // spike came before the turn and keeps its plus sign, and the other two are mirrored.
        Assert.Equal([-2.2f, -1.4f, 0.6f], xs.ConvertAll(x => MathF.Round(x, 3)));
    }

    [Fact]
    public void The_tracker_follows_the_hero_for_its_time_then_stays_and_a_second_one_takes_its_place()
    {
        using var c = new Cave(k => k.warningToJumpOffTime = 1f);
        c.Boss.WarningHitGround();
        c.T.Step(2);
        var first = c.Boss.tracker!;
        c.Stand(3);
        Assert.Equal(3f, first.Transform.Position.X);
        // 70 frames exceed the one second of following, so the hero's next move must leave this
        // tracker at 3.
        c.T.Step(70);
        c.Stand(-1);
        Assert.Equal(3f, first.Transform.Position.X); // stopped following after a second
        c.Boss.WarningHitGround();
        c.T.Step(2);
        Assert.NotSame(first, c.Boss.tracker);
        Assert.True(first && first.ActiveSelf); // the first stays where it stopped
        c.T.Step(120);
        Assert.True(c.Boss.tracker && first);
        c.Boss.JumpOffRoof(new AnimationQueuer { delay = 0.3f });
        Assert.Equal(0.3f, c.Boss.bossAnimator!.Speed); // the delay itself, not its inverse
        // After 30 frames the jump of 0.3 s is over. The speed is back at 1 and the boss has come
        // down at -1, where the second tracker followed the hero.
        c.T.Step(30);
        Assert.Equal(1f, c.Boss.bossAnimator.Speed);
        Assert.Equal(-1f, c.Boss.boss!.Position.X, 2);
    }

    [Fact]
    public void A_fall_of_no_time_plays_at_speed_one_and_a_fall_beside_the_hero_walks_it_aside()
    {
        using var c = new Cave();
        c.Boss.FallToMidPoint(new AnimationQueuer { delay = 0f });
        // With a delay of 0 the usual rule would set the speed to 0 and freeze the clip, so 1 is
        // used instead.
        Assert.Equal(1f, c.Boss.bossAnimator!.Speed);
        c.T.Step(2);
        Assert.Equal(0f, c.Boss.boss!.Position.X, 3);

        // The boss is at 0 after the first fall, so a hero at 0.2 is close enough to be walked
        // aside. Input is disabled during the walk and given back at its end.
        c.Stand(0.2f);
        c.Boss.FallStraight(new AnimationQueuer { delay = 0.2f });
        Assert.Equal((Tarnwick.BrenholtEngine.GameManager.GameStateEnum.InCutScene, true), (Tarnwick.BrenholtEngine.GameManager.Instance.GameState, c.Im.IsInputDisabled));
        c.T.Step(70);
        Assert.False(c.Im.IsInputDisabled);
        Assert.Equal(-1f, c.Hero.Transform.LocalScale.X); // faces the boss again, which stands left of it
    }

    [Fact]
    public void The_roar_blows_the_hero_the_way_the_boss_faces()
    {
        using var c = new Cave(k => k.pushPlayerForce = 2.5f);
        c.Boss.boss!.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        c.Boss.StartRoar();
        var wave = GameObject.FindFirstObjectByType<OrvenaiWindForce>()!;
        // The force comes from the settings, and the wave takes the sign of the boss's scale, here
        // -1 for left.
        Assert.Equal((2.5f, -1f), (wave.force, wave.Transform.LocalScale.X));
        c.T.Step();
        Assert.Equal("Defence", c.Hero.GetComponent<Engine.Animation.Animator>()!.GetCurrentStateInfo(0).Name);
    }
}
