/*
 * Checks the course of the Yaohai fight: the two waves, the strikes on the side locks, the
 * barriers, the spike cover of the cut scenes and the sounds that play after a delay. A test
 * builds a Cave, often with the short lists from Lists, starts a wave or an action on the
 * controller and steps frames at 60 a second. Which list ran is read from where the boss stands,
 * and sounds from the calls recorded by the fixture. Several tests check just before and just
 * after a moment, so their frame counts depend on the delays.
 */
using AnimationQueueSpace;
using DLCBossBattle;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Battles;

/// <summary>The director's waves, lock hits, barriers, cover and delayed sounds, on the cave's fixture.</summary>
public sealed class YaohaiFlowTests
{
    /// <summary>
    /// A step with no animation name does not wait for a clip, so it lasts for its delay alone.
    /// </summary>
    private static AnimationQueuer Mark(BossActionType a, float delay = 0.1f) => new() { animationName = "", animationEvent = a, delay = delay };

    // Short lists that say which ran: the left list teleports left, the right one right.
    private static void Lists(YaohaiBattleConfig k)
    {
        // The delay of 5 s keeps the list on its one step for longer than these tests look, so the
        // boss stays where the teleport put it.
        k.secondWaveLeftAttacks = [Mark(BossActionType.TeleportLeft, 5f)];
        k.secondWaveRightAttacks = [Mark(BossActionType.TeleportRight, 5f)];
        k.secondWaveEnd = [Mark(BossActionType.FacePlayer)];
        k.FirstWaveEnd = [Mark(BossActionType.FacePlayer)];
        k.repeatableFirstWaveAttacks = [Mark(BossActionType.WarningMidPoint)];
        k.FirstWaveRest = [Mark(BossActionType.TeleportToRoof)];
    }

    [Theory]
    [InlineData(1f, -6f)] // right of the mid point: the left list
    [InlineData(0f, 6f)] // exactly at it: the right list
    [InlineData(-1f, 6f)]
    public void The_second_wave_attacks_from_the_side_the_hero_is_not_on(float heroX, float bossX)
    {
        using var c = new Cave(Lists);
        c.Stand(heroX);
        // With this flag set, StartBattle passes over the first wave.
        c.Boss.firstWaveAttacksDone = true;
        c.Boss.StartBattle(); // after the first wave: straight to the second
        c.T.Step(3);
        Assert.Equal(bossX, c.Boss.boss!.Position.X);
    }

    /// <summary>
    /// The boss starts with 3 hit points. The first two strikes leave 2 and 1 and send it to the
    /// other side, and the third ends the wave.
    /// </summary>
    [Fact]
    public void Each_strike_costs_a_hit_point_and_sends_the_boss_across_until_it_ends_the_wave()
    {
        using var c = new Cave(Lists);
        int ends = 0;
        c.Boss.secondWaveEvent.AddListener(() => ends++);
        // The hero on the right calls up the left list, so the fight starts with the boss at -6
        // and the left lock on.
        c.Stand(1f);
        c.Boss.StartSecondBattle();
        c.T.Step(3);
        Assert.Equal(-6f, c.Boss.boss!.Position.X);
        c.Boss.PlayerHitLockAtLeft();
        Assert.False(c.Left.GameObject.ActiveSelf);
        // The teleport follows the wait and the clip, so the position is checked after both, 90
        // frames after the strike.
        c.T.Step(40); // 0.83 s
        c.T.Step(50); // the hit clip
        Assert.Equal((6f, 2), (c.Boss.boss.Position.X, c.Boss.bossHitPoint));
        c.Boss.PlayerHitLockAtRight();
        c.T.Step(100);
        Assert.Equal(-6f, c.Boss.boss.Position.X);
        c.Boss.PlayerHitLockAtLeft(); // the last: no reaction, the wave ends
        Assert.True(c.Boss.secondWaveAttacksDone);
        Assert.False(c.Left.GameObject.ActiveSelf || c.Right.GameObject.ActiveSelf);
        // The end event comes late: not yet after 49 frames, raised once by frame 69.
        c.T.Step(49);
        Assert.Equal(0, ends);
        c.T.Step(20);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void With_one_hit_point_the_first_strike_ends_the_wave_and_the_panel_s_end_keeps_the_points()
    {
        using var c = new Cave(k => { Lists(k); k.bossHitPoint = 1; });
        Assert.Equal(1, c.Boss.bossHitPoint);
        c.Boss.PlayerHitLockAtRight();
        Assert.True(c.Boss.secondWaveAttacksDone);

        // A second cave calls EndSecondWave without any strike. The event has the same delay, and
        // the 3 hit points are untouched.
        using var d = new Cave(Lists);
        int ends = 0;
        d.Boss.secondWaveEvent.AddListener(() => ends++);
        d.Boss.EndSecondWave();
        d.T.Step(49);
        Assert.Equal(0, ends);
        d.T.Step(20);
        Assert.Equal((1, 3), (ends, d.Boss.bossHitPoint));
    }

    [Fact]
    public void A_first_wave_without_repeats_cycles_its_rest_and_its_end_runs_the_end_list()
    {
        using var c = new Cave(k => { Lists(k); k.firstWaveRepeatCount = 0; });
        int ends = 0;
        c.Boss.firstWaveEndEvent.AddListener(() => ends++);
        c.Boss.StartBattle();
        c.T.Step(30);
        // The repeatable list holds WarningMidPoint, which would have left a tracker behind.
        Assert.Null(c.Boss.tracker); // the repeatable list never ran
        Assert.Contains(c.Boss.roofPositions, p => p.Position == c.Boss.boss!.Position);
        c.Boss.EndFirstWave();
        // EndFirstWave has to stop the running fight at once, before its own end list plays.
        Assert.True(c.Boss.battleRoutine is null or { IsDone: true });
        // The end list is one step of 0.1 s, or 6 frames, so 10 frames are enough for it.
        c.T.Step(10);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Barriers_set_at_once_retract_on_the_second_wave_with_one_sound_and_again_on_surrender()
    {
        using var c = new Cave(Lists);
        c.Boss.PrepareBarrierAtMidPoint();
        // Barriers come in pairs, two for each count, and the second of a pair is mirrored, as its
        // scale of -1 below shows.
        Assert.Equal(2 * c.Config.spikeCount, c.Boss.midBarriers.Count);
        Assert.All(c.Boss.midBarriers, b => Assert.Equal(RootSpike.BarrierState, b.animator!.GetCurrentStateInfo(0).Name));
        Assert.Equal(-1f, c.Boss.midBarriers[1].Transform.LocalScale.X);
        int Posts() => c.Sound.Calls.Count(k => k.Name == c.Config.树根缩音效);
        c.Stand(-1);
        c.Boss.StartSecondBattle();
        c.T.Step(2);
        // One sound for the whole set, however many barriers retract.
        Assert.Equal(1, Posts());
        Assert.All(c.Boss.midBarriers, b => Assert.Equal(RootSpike.BarrierReleaseState, b.animator!.GetCurrentStateInfo(0).Name));
        c.T.Step(60); // the release clip ends them
        c.Boss.Surrender();
        // Surrender plays the retract sound again even though the release clips have run out by
        // now.
        Assert.Equal(2, Posts());
        Assert.True(c.Boss.secondWaveAttacksDone);
    }

    [Fact]
    public void A_dead_hero_gets_no_second_wave()
    {
        using var c = new Cave(Lists);
        int starts = 0;
        c.Boss.secondWaveStartEvent.AddListener(() => starts++);
        c.Boss.PrepareBarrierAtMidPoint();
        // The hero dies before the wave is started, so neither the start event nor the retract
        // sound may follow, though barriers are standing.
        c.Hero.Kill();
        c.Boss.StartSecondBattle();
        Assert.Equal(0, starts);
        Assert.Equal(0, c.Sound.Calls.Count(k => k.Name == c.Config.树根缩音效));
    }

    [Fact]
    public void The_set_cover_stands_stinging_at_once_and_the_withdrawn_cover_retracts()
    {
        using var c = new Cave();
        // The shake is started beforehand so that the test can tell whether the cover stops it.
        c.Follow.ConstantShake();
        c.Boss.CutsceneSpikeCoverScreenSetScene();
        Assert.Equal(c.Config.cutsceneSpikeCoverScreenCount, c.Boss.cutsceneSpikeRegister.Count);
        c.T.Step(30);
        // The spikes are collected before the register is emptied, because they are looked at once
        // more after the withdrawal.
        var spikes = c.Boss.cutsceneSpikeRegister.ConvertAll(g => g.GetComponent<RootSpike>()!);
        Assert.All(spikes, s => Assert.Equal((RootSpike.Status.Appear, true), (s.status, s.donotAutoStop)));
        Assert.Equal(c.Config.cutsceneBetweenTopDownSpikeSapce, spikes[0].GetComponent<Engine.Physics.BoxCollider2D>()!.Size.X);
        Assert.True(c.Follow.IsShaking); // the set cover leaves the camera and the layers alone
        Assert.Equal(0, spikes[0].GameObject.Layer);
        c.Boss.RelaeseCutsceneSpikeRegister();
        Assert.Empty(c.Boss.cutsceneSpikeRegister);
        c.T.Step(150);
        // A destroyed engine object counts as false, so this holds for spikes that are gone.
        Assert.All(spikes, s => Assert.False(s && s.GameObject));
    }

    [Fact]
    public void The_death_screen_stops_the_fight_while_the_growing_cover_goes_on()
    {
        using var c = new Cave(Lists);
        c.Follow.ConstantShake();
        c.Boss.StartBattle();
        c.Boss.CutsceneSpikeCoverScreen();
        c.T.Step(5);
        // Showing the death screen ends the fight's routine within the same call. The cover runs
        // apart from that routine and grows to its full count.
        c.Dead.GameObject.SetActive(true);
        Assert.True(c.Boss.battleRoutine!.IsDone);
        c.T.Step(120);
        Assert.Equal(c.Config.cutsceneSpikeCoverScreenCount, c.Boss.cutsceneSpikeRegister.Count);
        // Grown, it stands as a wall: no rumble, no events, on the boundary layer.
        Assert.False(c.Follow.IsShaking);
        var first = c.Boss.cutsceneSpikeRegister[0];
        Assert.Equal(c.T.Host.Layers.NameToLayer(YaohaiController.StandingCoverLayer), first.Layer);
        Assert.False(first.GetComponent<EventOnTrigger>()!.Enabled);
        Assert.Contains(c.Sound.Calls, k => k.Name == YaohaiController.RumbleSound && k.Kind == Engine.Audio.AudioCallKind.Stop);
    }

    [Fact]
    public void Without_level_scripts_the_growing_cover_does_not_start_and_says_so()
    {
        using var c = new Cave();
        EngineObject.Destroy(OrvenaiLevelScriptSpace.OrvenaiLevelScript.Instance!.GameObject);
        // One frame lets the destruction take effect before the cover is asked for.
        c.T.Step();
        c.Boss.CutsceneSpikeCoverScreen();
        c.T.Step(30);
        Assert.Empty(c.Boss.cutsceneSpikeRegister);
        Assert.Contains(c.T.Logs, l => l.Text.Contains("level scripts", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cancelled_delayed_sound_stays_silent_and_a_later_one_plays()
    {
        using var c = new Cave();
        int Warn() => c.Sound.Calls.Count(k => k.Name == c.Config.warningGroundSound);
        int Hit() => c.Sound.Calls.Count(k => k.Name == c.Config.hitGroundSound);
        c.Boss.DelayGroundSpikeSound();
        // The warning is due about 12 frames after the call, as the second half shows: silent at
        // 11, played by 13. At 18 frames it has sounded, and the hit is still to come.
        c.T.Step(18); // 0.3 s: the warning has sounded
        Assert.Equal((1, 0), (Warn(), Hit()));
        c.Boss.CancelTasks();
        // 90 more frames go well past the moment of the hit, so the silence is due to the cancel.
        c.T.Step(90);
        Assert.Equal((1, 0), (Warn(), Hit()));
        c.Boss.DelayGroundSpikeSound();
        c.T.Step(11);
        Assert.Equal(1, Warn());
        c.T.Step(2);
        Assert.Equal(2, Warn());
        // 11 + 2 + 70 = 83 frames after the second call the hit has sounded, and the count of one
        // shows that the cancelled hit never did.
        c.T.Step(70);
        Assert.Equal(1, Hit());
    }
}
