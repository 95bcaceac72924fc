/*
 * Checks the lock strike from the moment a zone offers itself to the moment it switches off.
 * Standing in a zone shows its prompt, sets canLock and makes it listen to the skill manager's
 * lockSkill, and leaving undoes all three. LockSkill then starts the strike, which freezes the
 * hero and disables input until it ends. The Cave fixture holds a left zone at x -5 and a right
 * one at x 5 and counts the hits on each.
 */
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

/// <summary>The lock-strike zones of the cave, struck through the skill manager's lock skill.</summary>
public sealed class LockAttackTests
{
    private static bool Prompted(LockAttack z) => z.promotes[0]!.ActiveSelf;

    [Fact]
    public void A_strike_freezes_the_hero_lands_half_a_second_later_and_the_zone_goes_after_the_sheathing()
    {
        using var c = new Cave();
        c.Stand(-5);
        Assert.True(c.Left.promoted && Prompted(c.Left) && c.Skills.canLock);
        Assert.True(c.Skills.LockSkill());
        Assert.Equal((State.InFreezePlayer, true, true), (GameManager.Instance.GameState, c.Im.IsInputDisabled, c.Left.effector!.ActiveSelf));
        Assert.False(Prompted(c.Left));
        // All three calls arrive while the strike is running. None may start a second strike or
        // switch the zone off early, which the final hit count of 1 confirms.
        c.Skills.lockSkill?.Invoke(); // the skill again mid-strike: one strike only
        c.Left.SetAttack();
        c.Left.SetActive(false); // ignored while the strike runs
        Assert.InRange(c.SecondsUntil(() => c.LeftHits > 0), 0.49f, 0.52f);
        c.T.Step(2);
        Assert.Equal("Lock_Sheathe", c.Hero.GetComponent<Engine.Animation.Animator>()!.GetCurrentStateInfo(0).Name);
        Assert.True(c.Left.GameObject.ActiveSelf);
        // The wait is 0.4 + 0.5 = 0.9 seconds from the hit. Two frames have already passed since
        // then, so the lower margin is wider than the upper.
        Assert.InRange(c.SecondsUntil(() => !c.Left.GameObject.ActiveSelf), 0.4f + 0.5f - 0.06f, 0.4f + 0.5f + 0.02f);
        Assert.Equal((1, State.InGamePlay, false, false), (c.LeftHits, GameManager.Instance.GameState, c.Im.IsInputDisabled, c.Skills.canLock));
    }

    [Fact]
    public void Switching_a_striking_zone_on_again_hands_the_hero_back()
    {
        using var c = new Cave();
        c.Stand(-5);
        c.Skills.LockSkill();
        c.T.Step(10);
        // Ten frames in, the strike has not landed yet. Switching the zone on resets it, so the
        // pending hit must be cancelled too, and none comes in the next 60 frames.
        c.Left.SetActive(true);
        Assert.Equal((State.InGamePlay, false, false, false), (GameManager.Instance.GameState, c.Im.IsInputDisabled, c.Left.isStarted, c.Left.promoted));
        Assert.Null(c.Left.disableCo);
        c.T.Step(60);
        Assert.Equal(0, c.LeftHits);
    }

    [Fact]
    public void A_zone_left_behind_stops_listening_so_the_skill_strikes_only_where_the_hero_stands()
    {
        using var c = new Cave();
        c.Stand(-5);
        c.Stand(0);
        Assert.False(Prompted(c.Left) || c.Skills.canLock);
        c.Stand(-5);
        Assert.True(Prompted(c.Left) && c.Skills.canLock); // re-offered
        // The hero passes through the middle before reaching the right zone, so the left one has
        // been left properly. If it still listened, LockSkill would strike both.
        c.Stand(0);
        c.Stand(5);
        Assert.True(c.Skills.LockSkill());
        c.Until(() => c.RightHits > 0);
        c.T.Step(90);
        Assert.Equal((0, 1), (c.LeftHits, c.RightHits));
        Assert.Null(c.Skills.lockSkill); // neither the struck zone nor the one left behind still listens
    }

    [Theory]
    [InlineData("not owned", false)]
    [InlineData("owned", true)]
    public void A_zone_that_asks_for_the_lock_offers_itself_only_when_it_is_owned(string _, bool owned)
    {
        using var c = new Cave();
        c.Left.checkHasJinsuo = true;
        // Ownership is set before the hero steps in, because the zone decides whether to offer
        // itself on entry.
        SaveManager.Instance!.m_data!.liu_skill.dlc_lock = owned;
        c.Stand(-5);
        Assert.Equal((owned, owned), (Prompted(c.Left), c.Skills.canLock));
    }

    [Fact]
    public void Without_the_timed_strike_the_hit_lands_at_once_and_a_dead_hero_strikes_nothing()
    {
        using var c = new Cave();
        c.Right.waitAnimation = false;
        c.Stand(5);
        c.Skills.LockSkill();
        // No frame is stepped after LockSkill, so the hit, the return to play and the disabled
        // area must all happen within the call.
        Assert.Equal((1, State.InGamePlay, false), (c.RightHits, GameManager.Instance.GameState, c.Right.areaCollider!.Enabled));

        c.Stand(-5);
        c.Hero.Kill();
        // With a dead hero the call lands no hit but still puts the zone away.
        c.Left.SetAttack();
        Assert.Equal(0, c.LeftHits);
        Assert.False(c.Left.GameObject.ActiveSelf);
    }
}
