/*
 * Exercises the element battle from the core's side, with an Arena fixture driving real frames. A
 * core is opened in its zone, and orbs matching its target element take its hit points one at a
 * time. At zero the battle drops it from coreList and checks for the win, while the core still has
 * to play out its closing. Tests reach that path either through orbs or by calling TargetDamaged
 * directly, and they pause element changes where a match must hold across several frames.
 */
using System.Numerics;
using ElementCrush;
using Engine.Input;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

public sealed class ElementCoreTests
{
    [Fact]
    public void A_matching_hit_costs_a_point_and_the_next_element_is_another()
    {
        using var a = new Arena();
        var core = a.Open();
        for (int i = 0; i < 3; i++)
        {
            var before = core.targetType;
            a.Hit(core);
            // The status must be back at Start before the next hit, because a core still in
            // Attacked refuses a matching orb. Three hits leave 2 points, so the core opened with
            // 5.
            Assert.Equal(TargetStatus.Attacked, core.status);
            a.Until(() => core.status == TargetStatus.Start);
            Assert.NotEqual(before, core.targetType);
        }
        Assert.Equal(2, core.hitPoint);
    }

    [Fact]
    public void The_last_point_switches_the_zone_off_and_solves_before_the_core_has_closed()
    {
        using var a = new Arena();
        var core = a.Open(0);
        core.hitPoint = 1;
        // With the second core already at zero but the first still standing, TargetDamaged must
        // not solve the battle. Only the later fall of the first core brings the count to 1.
        a.Cores[1].hitPoint = 0;
        a.Battle.TargetDamaged(a.Cores[1]); // the other core fell earlier
        Assert.Equal(0, a.Solved);

        // Without the pause the target element could change while the picked orb is in flight, and
        // the orb would no longer match.
        core.typeChangingPause = true;
        a.Matching(core).Pick();
        a.Until(() => core.status == TargetStatus.Damage);
        Assert.Equal(1, a.Solved);
        Assert.True(core.GameObject.ActiveSelf); // its destroy clip and closing still to run
        Assert.Empty(a.Battle.coreList._Values_);

        a.Until(() => !a.Zones[0].GameObject.ActiveSelf);
        Assert.False(core.GameObject.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
    }

    [Fact]
    public void A_core_without_a_pair_is_ignored_and_the_win_check_still_runs()
    {
        using var a = new Arena(zones: [0f]);
        var stray = a.Cores[0];
        a.Battle.coreList.Clear();
        a.Battle.TargetDamaged(stray);
        Assert.Equal(1, a.Solved);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_element_holds_while_an_orb_is_held_or_changes_are_paused(bool held, bool paused)
    {
        using var a = new Arena();
        var core = a.Open();
        core.holding = held;
        core.typeChangingPause = paused;
        var type = core.targetType;
        a.T.Step(300);
        Assert.Equal(type, core.targetType);

        // Either flag alone held the element for 300 frames, so both are cleared here. A change
        // must then come within 70 frames.
        core.holding = core.typeChangingPause = false;
        a.Until(() => core.targetType != type, frames: 70);
    }

    [Fact]
    public void An_angle_too_near_an_orb_spawns_nothing_and_an_empty_arc_offers_the_current_element()
    {
        using var a = new Arena();
        var core = a.Open();
        a.T.Step();
        Assert.NotEmpty(core.orbList);
        Assert.Contains(core.orbList, o => o.elementType == core.targetType);
        float d = a.Battle.angleDifference;
        // The least angle is the arctangent of 0.4 / 0.5, about 0.675 radians or 38.7 degrees.
        // That spacing is what limits how many orbs fit on the arc.
        Assert.Equal(MathF.Atan(0.4f / 0.5f), d, 4);
        for (int i = 0; i < 10; i++) a.T.Step();
        // Every pair of orbs stands at least the least angle apart.
        foreach (var x in core.orbList)
            foreach (var y in core.orbList)
                if (x != y) Assert.True(MathF.Abs(x.angle - y.angle) >= d);
        Assert.InRange(core.orbList.Count, 1, 5);
    }

    [Fact]
    public void Walking_away_while_the_core_opens_stops_it_and_it_closes_in_full()
    {
        using var a = new Arena();
        var bg = new Engine.Animation.Animator();
        a.Stand(0);
        a.Fire();
        // One frame is enough to make the core active but not to finish opening it, so ExitAttack
        // lands in the middle of the opening.
        a.T.Step();
        var core = a.Cores[0];
        Assert.True(core.GameObject.ActiveSelf);
        a.Zones[0].ExitAttack();
        a.T.Step(3);
        Assert.False(core.isInitialised);
        Assert.Empty(core.orbList);
        Assert.False(core.GameObject.ActiveSelf);
        Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
        Assert.Equal(CoreStatus.Closed, a.Zones[0].coreStatus);
    }
}
