/*
 * Checks the spider boss's fight: which status an order or a timer leads to, and how the charge's
 * collider slows time, kills the hero or is repelled. A test builds its own Well, gives the boss
 * orders such as Walk or PrepareToCharge, runs frames, then reads the status, the walker's speed,
 * the body's velocity and the fixture's counters. What an order does depends on the status before
 * it, so GroundSpike follows Walk and the window tests go through Well.Charging first. The last
 * two tests use the same fixture for the bite zone and for the items taken back after a death.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using A = Spider.SpiderAction;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

public sealed class SpiderTests
{
    // What writing a status through the setter changes (walk speed, the four permissions, the body); a direct write changes nothing.
    [Theory]
    [InlineData(A.Melee, 0f, false, 3f)]
    [InlineData(A.Kill, 0f, false, 3f)]
    [InlineData(A.Moving, 1.5f, true, 3f)]
    [InlineData(A.Frozen, 0f, false, 3f)]
    [InlineData(A.Spiking, 0f, null, 3f)]
    [InlineData(A.Charging, 0f, null, 3f)]
    [InlineData(A.BeingHit, 0f, null, 3f)]
    [InlineData(A.PrepareCharge, 0f, null, 3f)]
    [InlineData(A.Pausing, 0f, null, 0f)]
    [InlineData(A.Died, 5f, null, 3f)]
    public void The_status_setter_has_its_side_effects_and_a_direct_write_none(A to, float speed, bool? flags, float velocity)
    {
        using var w = new Well();
        // The setter pass changes the speed, the permissions and perhaps the velocity, so the
        // starting values are written again inside the loop before the direct pass.
        foreach (bool direct in new[] { false, true })
        {
            w.Walker.Speed = 5f;
            // The permissions start opposite to what the row expects, so a change shows: Moving
            // (true) starts from false, Melee (false) from true. A null row starts from true and
            // must stay there.
            w.Boss.canKillPlayer = w.Boss.canSpike = w.Boss.canCharge = w.Boss.canMelee = flags != true;
            w.Body.Velocity = new Vector2(3f, 0f);
            if (direct) w.Boss._status = to;
            else w.Boss.status = to;
            bool keptFlags = flags != true;
            Assert.Equal(to, w.Boss.status);
            // Melee through the setter gives (0, false, 3), and written directly (5, true, 3). The
            // four permissions are joined with "and", so true means that all four are set.
            Assert.Equal(direct ? (5f, keptFlags, 3f) : (speed, flags ?? keptFlags, velocity),
                (w.Walker.Speed, w.Boss.canSpike && w.Boss.canCharge && w.Boss.canMelee && w.Boss.canKillPlayer, w.Body.Velocity.X));
        }
    }

    [Fact]
    public void Ground_spikes_come_only_while_walking_and_spiking_and_their_delays_check_again_on_waking()
    {
        using var w = new Well();
        // Both delays are 0.5 s, so a run of one second leaves time for either spike to come up.
        w.Boss.chasingAttack = [new() { offset = 1f, delay = 0.5f }, new() { offset = -1f, delay = 0.5f, isNewAttack = true }];
        w.Boss.status = A.Charging; // right after a charge, say
        w.Boss.GroundSpike();
        w.Seconds(1f);
        Assert.Empty(w.Spikes);

        // Walk gives the status that GroundSpike needs. The same call did nothing from Charging
        // above.
        w.Boss.Walk();
        w.Boss.GroundSpike();
        Assert.Equal((A.Spiking, 0f), (w.Boss.status, w.Walker.Speed));
        w.Seconds(1f);
        // The old attack, before any new one, aims at (offset, 0, 0); the new one at the hero.
        var at = w.Spikes.Select(s => s.Transform.Position).OrderBy(p => p.X).ToList();
        // The hero stands at x = 20, so the new attack lands at 20 - 1 = 19. Sorting by x makes
        // the check independent of the order in which the spikes are found.
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(19f, 0f, 0f)], at);
        Assert.All(w.Spikes, s => Assert.Same(w.Boss, s.spider));

        // The first pair is removed so that the empty check below speaks for the second volley
        // alone. ToList fixes the set before anything is destroyed, because Spikes searches the
        // scene while it is enumerated.
        foreach (var s in w.Spikes.ToList()) Engine.Core.EngineObject.Destroy(s.GameObject);
        w.Boss.Walk();
        w.Boss.GroundSpike();
        w.Boss.status = A.Frozen; // out of the fight before the spikes' delay is over
        w.Boss.AfterGroundSpikeWalk();
        // Two seconds outlast both the spikes' 0.5 s and the wait before walking, which ends by
        // 1.4 s, so either one would have shown itself.
        w.Seconds(2f);
        Assert.Empty(w.Spikes);
        Assert.Equal(A.Frozen, w.Boss.status);
    }

    [Fact]
    public void After_the_spikes_it_walks_again_or_prepares_the_charge_unless_something_else_happened()
    {
        using var w = new Well();
        w.Boss.Walk();
        w.Boss.GroundSpike();
        w.Boss.AfterGroundSpikeWalk();
        // The two checks bracket the wait: still spiking after 1.2 s, walking again after 1.4 s.
        w.Seconds(1.2f);
        Assert.Equal(A.Spiking, w.Boss.status);
        w.Seconds(0.2f);
        Assert.Equal((A.Moving, 1.5f), (w.Boss.status, w.Walker.Speed));

        w.Boss.GroundSpike();
        w.Boss.AfterGroundSpikeCharge();
        w.Seconds(2.4f);
        Assert.Equal(A.PrepareCharge, w.Boss.status);

        w.Boss.Walk();
        w.Boss.GroundSpike();
        w.Boss.AfterGroundSpikeCharge();
        // The hit comes while the wait for the charge is still running. When that wait ends it
        // must find the status changed and leave Frozen in place.
        w.Boss.TakeDamage("yupei");
        w.Seconds(2.5f);
        Assert.Equal(A.Frozen, w.Boss.status);
    }

    // The charge is the body's velocity toward +x, whatever the boss faces, and the walker's controller leaves it be.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_charge_moves_the_boss_toward_positive_x_at_its_speed(float facing)
    {
        using var w = new Well(distance: 0f);
        w.Boss.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        w.Boss.stopPlayerAttack = [new() { delay = 0.1f }];
        // With the hero 30 units ahead and about 10 covered in the measured second, the boss never
        // reaches it.
        w.Charging(heroAhead: 30f);
        Assert.Empty(w.Spikes); // the stop-player spikes wait for a spiking status that never comes
        Assert.Empty(w.Boss.stopPlayerAttack);
        Assert.True(w.Charge.GameObject.ActiveSelf);
        Assert.Equal(1, w.Hints);
        // Measured after Charging has returned, since the boss is already moving by then.
        float x = w.Boss.Transform.Position.X;
        w.Seconds(1f);
        // About 10 units in one second, for both facings. A charge that followed the facing would
        // give a negative distance in the second row.
        Assert.InRange(w.Boss.Transform.Position.X - x, 9f, 11f);
    }

    [Fact]
    public void The_window_slows_time_while_the_hero_is_near_and_the_pipa_there_repels_the_boss()
    {
        using var w = new Well(distance: 3f, targetSloMo: 0.3f);
        // 30 units is far beyond the reach of 3, and five frames of charge do not close that gap.
        w.Charging(heroAhead: 30f);
        w.T.Step(5);
        Assert.Equal((1f, 0), (GameTime.TimeScale, w.SloMoFrames)); // far off: nothing

        w.Hero.Transform.Position = w.Boss.Transform.Position + new Vector3(2.5f, 0, 0);
        w.T.Step(3);
        Assert.Equal(0.3f, GameTime.TimeScale);
        Assert.Equal(3, w.SloMoFrames); // once every frame within reach

        // From 2.5 units ahead to 37.5 behind, which is out of reach on the other side.
        w.Hero.Transform.Position += new Vector3(-40f, 0, 0); // left behind: no more slow-motion calls
        int frames = w.SloMoFrames;
        w.T.Step(3);
        Assert.Equal(frames, w.SloMoFrames);

        w.Hero.Transform.Position = w.Boss.Transform.Position + new Vector3(1f, 0, 0);
        w.Boss.canKillPlayer = false; // the repel is what this checks, not the touch
        w.T.Step(1);
        // The exit event may have been raised before this point, so the check below asks for
        // exactly one more.
        int exits = w.Exits;
        // The skill's state is written directly here. The way through the key has its own test
        // further down.
        w.Skills.skillStatus = SkillManager.SkillState.Pipa;
        w.T.Step(1);
        Assert.Equal((A.BeingHit, false, 1f, exits + 1), (w.Boss.status, w.Charge.GameObject.ActiveSelf, GameTime.TimeScale, w.Exits));
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        w.Seconds(3.3f);
        Assert.Equal(1, w.Recovered);
        // The fixture's listener on recoverEvent just counts, so nothing takes the boss out of
        // BeingHit here.
        Assert.Equal(A.BeingHit, w.Boss.status); // the scene sets it walking again
    }

    // Behind the pause screen the window stands still; switched off there, the resume gives normal time.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.3f)]
    public void A_pause_inside_the_window_resumes_at_what_the_collider_left(bool switchedOffInPause, float after)
    {
        using var w = new Well(distance: 3f, targetSloMo: 0.3f);
        w.Charging(heroAhead: 30f);
        w.Hero.Transform.Position = w.Boss.Transform.Position + new Vector3(2f, 0, 0);
        // Without this the slowed charge could reach the hero and kill it, and the death would end
        // the window before the pause is tested.
        w.Boss.canKillPlayer = false;
        w.T.Step(2);
        var gm = GameManager.Instance;
        gm.PauseGame();
        int frames = w.SloMoFrames;
        // Counted in frames, not with Seconds: at a time scale of 0 that helper would run 6000
        // frames for one second.
        w.T.Step(3);
        Assert.Equal((0f, frames), (GameTime.TimeScale, w.SloMoFrames));
        // Pausing the boss switches its charge collider off, but time has to stay at 0 until the
        // game itself resumes.
        if (switchedOffInPause) w.Boss.Pause();
        Assert.Equal(0f, GameTime.TimeScale);
        gm.UnPause();
        w.T.Step(2);
        // Switched off, the window leaves normal time. Still on, with the hero 2 units away and a
        // reach of 3, it slows time again to 0.3.
        Assert.Equal(after, GameTime.TimeScale);
    }

    [Fact]
    public void The_trap_freezes_the_charge_and_a_frozen_boss_neither_takes_damage_nor_kills()
    {
        using var w = new Well(distance: 3f);
        // The hero is put within the reach of 3, so the return of time to 1 is part of what the
        // freeze must do.
        w.Charging(heroAhead: 2f);
        w.Boss.TakeDamage("yupei");
        Assert.Equal((A.Frozen, false, false, 1f), (w.Boss.status, w.Boss.canKillPlayer, w.Charge.GameObject.ActiveSelf, GameTime.TimeScale));
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        w.Boss.TakeDamage("wave");
        w.Boss.PlayerHitPipa();
        w.Boss.Melee();
        w.Charge.TakeDamage("Player");
        // Four seconds are longer than the bite's two and the recovery's 3.3, so a late effect of
        // any of the four calls above would show.
        w.Seconds(4f);
        Assert.Equal((A.Frozen, false, 0), (w.Boss.status, w.Hero.BehaviorState.IsDead, w.Recovered));
        w.Boss.Walk();
        Assert.Equal((A.Moving, true), (w.Boss.status, w.Boss.canKillPlayer));
    }

    [Fact]
    public void A_recovery_inside_a_cut_scene_starts_the_last_fake_charge()
    {
        using var w = new Well();
        w.Boss.PrepareToFakeCharge();
        // Slow motion starts inside the call, as the next check reads 0.3 without a frame in
        // between.
        w.Boss.EnterSloMo();
        Assert.Equal((A.Pausing, true, 0.3f), (w.Boss.status, w.Charge.GameObject.ActiveSelf, GameTime.TimeScale));
        // Written past the setter, so that the status changes without the setter's effect on the
        // walker's speed.
        w.Boss._status = A.PrepareCharge; // the staging graph hands the fight on
        // This state makes the recovery go on to the fake charge. In ordinary play the boss just
        // stays in BeingHit.
        GameManager.Instance.GameState = State.InCutScene;
        w.Hero.Transform.Position = w.Boss.Transform.Position + new Vector3(1f, 0, 0);
        w.Boss.PlayerHitPipa();
        Assert.Equal((A.BeingHit, false, 1f), (w.Boss.status, w.Charge.GameObject.ActiveSelf, GameTime.TimeScale));
        // The recovery has been raised by now, but the body is still at rest. The run begins
        // later, within the next 2.1 s.
        w.Seconds(3.25f);
        Assert.Equal(1, w.Recovered);
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        w.Seconds(2.1f);
        // The fake charge is movement alone: the body runs at 10 while the status stays BeingHit
        // and the charge collider stays off.
        Assert.Equal((10f, A.BeingHit, false), (w.Body.Velocity.X, w.Boss.status, w.Charge.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_bite_hides_the_hero_and_kills_two_seconds_later_and_stopping_all_ends_pending_spikes()
    {
        using var w = new Well();
        w.Boss.Walk();
        // This spike is due after 1 s, halfway through the bite, so one that outlived the stop
        // would be found by the last check.
        w.Boss.chasingAttack = [new() { delay = 1f, isNewAttack = true }];
        w.Boss.GroundSpike();
        w.Boss.Walk();
        w.Boss.Melee();
        Assert.Equal((A.Melee, false, State.InTransit), (w.Boss.status, w.Killable.ActiveSelf, GameManager.Instance.GameState));
        // The hero is hidden by the alpha of its sprite and is still alive at this point.
        Assert.Equal(0f, w.Hero.GetComponent<SpriteRenderer>()!.Color.A);
        // The kill is bracketed between 1.9 s and 2.1 s after the bite.
        w.Seconds(1.9f);
        Assert.False(w.Hero.BehaviorState.IsDead);
        w.Seconds(0.2f);
        Assert.Equal((true, A.Pausing), (w.Hero.BehaviorState.IsDead, w.Boss.status));
        Assert.Empty(w.Spikes);
    }

    [Fact]
    public void Spikes_and_the_charge_kill_the_hero_they_touch()
    {
        using var w = new Well(distance: 0f);
        w.Boss.Walk();
        w.Boss.chasingAttack = [new() { delay = 0f, isNewAttack = true }];
        w.Hero.Transform.Position = new Vector3(5f, 0f, 0f);
        w.Boss.GroundSpike();
        w.T.Step(4);
        // Pausing by itself leaves the permissions alone, so canCharge is false here because of
        // the kill.
        Assert.Equal((true, A.Pausing, false, false), (w.Hero.BehaviorState.IsDead, w.Boss.status, w.Boss.canCharge, w.Killable.ActiveSelf));

        using var again = new Well(distance: 0f);
        // The boxes are 0.5 and 1 wide and meet when the centres are 0.75 apart, so at about 10
        // units a second the gap closes well within 20 frames.
        again.Charging(heroAhead: 1.5f);
        again.T.Step(20);
        Assert.Equal((true, A.Pausing, false), (again.Hero.BehaviorState.IsDead, again.Boss.status, again.Charge.GameObject.ActiveSelf));
    }

    // A flicker interval of 0 turns the step once, at the first frame; 0 frames means it shakes until stopped.
    [Fact]
    public void The_shake_steps_every_frame_until_stopped()
    {
        using var w = new Well();
        var start = w.Boss.Transform.Position;
        var a = new Vector3(0.01f, 0f, 0f);
        w.Boss.StartShake(0, 0f, a);
        // The expected shift is -0.01 + 299 * 0.01 = 2.98. The five frames after StopShake would
        // move the boss further if the shake were still running.
        w.T.Step(301);
        w.Boss.StopShake();
        w.T.Step(5);
        // i = 0 moves back and turns; the next 299 frames move on.
        Assert.Equal(start.X - a.X + 299 * a.X, w.Boss.Transform.Position.X, 3);
        // A frame count of 0 is stored as int.MaxValue, which is what keeps the shake going until
        // it is stopped.
        Assert.Equal(int.MaxValue, w.Boss.shakeFrames);
    }

    [Fact]
    public void The_pipa_key_inside_the_window_repels_the_charge_and_time_ends_at_one()
    {
        using var w = new Well(distance: 3f, targetSloMo: 0.3f);
        // Walk is added beside the fixture's counter, so one recovery both counts and sets the
        // boss walking.
        w.Boss.recoverEvent.AddListener(w.Boss.Walk); // the fight's graph
        w.Charging(heroAhead: 30f);
        w.Hero.Transform.Position = w.Boss.Transform.Position + new Vector3(2.5f, 0, 0);
        w.Boss.canKillPlayer = false;
        w.T.Step(2);
        Assert.Equal(0.3f, GameTime.TimeScale);
        w.Input.Key(Key.Q, true);
        w.T.Step(3);
        // The key is held for three frames and then let go. The repel has to last after the
        // release.
        w.Input.Key(Key.Q, false);
        w.T.Step(2);
        Assert.Equal((A.BeingHit, 1f, SkillManager.SkillState.Pipa), (w.Boss.status, GameTime.TimeScale, w.Skills.skillStatus));
        w.Seconds(3.3f);
        Assert.Equal((1, A.Moving), (w.Recovered, w.Boss.status));
    }

    [Fact]
    public void The_bite_zone_plays_the_death_and_freezes_the_hero_without_killing_it()
    {
        using var w = new Well();
        // An object with this tag has to be gone once the hero enters the zone.
        var burst = new GameObject("Burst") { Tag = "pipa_skill" };
        var bite = new GameObject("Bite");
        var box = bite.AddComponent<Engine.Physics.BoxCollider2D>();
        box.IsTrigger = true;
        bite.AddComponent<KillPlayerOnEnter>();
        bite.Transform.Position = w.Hero.Transform.Position;
        w.T.Step(3);
        Assert.False(burst.IsAlive);
        Assert.Equal((false, false), (GameManager.Instance.CanMove, w.Hero.BehaviorState.IsDead));
    }

    /// <summary>
    /// The rows hold both items, just one of them, and neither. A missing item is no error, and
    /// other items stay in their order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 277, 278, 5 }, new[] { 5 })]
    [InlineData(new[] { 278 }, new int[0])]
    [InlineData(new[] { 5, 6 }, new[] { 5, 6 })]
    public void After_a_death_the_little_spiders_stretch_takes_back_its_two_items(int[] held, int[] left)
    {
        using var w = new Well();
        var bag = Support.GameHost.Add<ItemManager>();
        foreach (int id in held) bag.AddItembyID(id);
        new GameObject("Stage").AddComponent<LittleSpiderStage>().RemoveAfterDead();
        // Entries of -1 are dropped before comparing, so the check covers the ids still held and
        // their order.
        Assert.Equal(left, bag.itemIdList.Where(id => id != -1));
    }
}
