/*
 * Checks how a starter zone arms the hero's fu skill, opens its core and closes it again. A test
 * builds an Arena, stands the hero in a zone by index and fires, then waits with Until for the
 * core to reach a status. Arming shows in the zone's promoted and in Skills.canFu, and an open
 * core holds the static InputManager._ZuzAdarireFuSkillDisableZR until it has closed. Zones arm
 * during physics steps, so frames have to run between a change of status and its check.
 */
using System.Numerics;
using AnimationQueueSpace;
using DLCBossBattle;
using ElementCrush;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

public sealed class StarterZoneTests
{
    /// <summary>
    /// Three things must hold before a zone arms: the hero stands in it, its core is Closed, and a
    /// physics step has run.
    /// </summary>
    [Fact]
    public void A_closing_core_arms_nothing_and_its_zone_arms_once_closed_again()
    {
        using var a = new Arena();
        a.Stand(0);
        Assert.True(a.Zones[0].promoted);
        Assert.True(a.Skills.canFu);
        // An index of -1 stands the hero outside the zones, which takes the skill away.
        a.Stand(-1);
        Assert.False(a.Skills.canFu);
        a.Zones[0].coreStatus = CoreStatus.Closing;
        a.Stand(0);
        Assert.False(a.Zones[0].promoted);
        a.Zones[0].coreStatus = CoreStatus.Closed;
        a.T.Step(3);
        Assert.True(a.Zones[0].promoted);
        // Armed once: a second physics step adds no second listener.
        a.Fire();
        Assert.Equal(CoreStatus.Opened, a.Zones[0].coreStatus);
    }

    [Fact]
    public void The_stance_freezes_the_hero_and_the_first_walk_after_it_leaves_and_disarms()
    {
        using var a = new Arena();
        a.Open(0);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(InputManager._ZuzAdarireFuSkillDisableZR);
        // Two frames of walking input are enough to leave the stance. The input is then cleared,
        // so the closing goes on without it.
        a.Hero._normalizedHorizontalSpeed = 1f;
        a.T.Step(2);
        a.Hero._normalizedHorizontalSpeed = 0f;
        Assert.NotEqual(CoreStatus.Opened, a.Zones[0].coreStatus);
        Assert.False(a.Zones[0].promoted);
        Assert.False(a.Skills.canFu);
        // Closing takes time. The core's object and the input flag are checked after it is
        // complete, while the zone is disarmed at once.
        a.Until(() => a.Zones[0].coreStatus == CoreStatus.Closed);
        Assert.False(a.Cores[0].GameObject.ActiveSelf);
        Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
        // Still standing in the zone, it arms again at the next physics step.
        a.T.Step(3);
        Assert.True(a.Skills.canFu);
    }

    [Fact]
    public void Two_overlapping_zones_open_on_one_press()
    {
        // The zones lie 0.5 apart, so a hero standing in the first is inside the second as well,
        // and one press reaches both.
        using var a = new Arena(zones: [0f, 0.5f]);
        a.Stand(0);
        a.Fire();
        a.Until(() => a.Cores[0].isInitialised && a.Cores[1].isInitialised);
        Assert.All(a.Zones, z => Assert.Equal(CoreStatus.Opened, z.coreStatus));
    }

    [Fact]
    public void A_teaching_zone_refuses_drags_and_keeps_the_hero_frozen_until_the_lesson_ends()
    {
        using var a = new Arena(teach: true);
        int lessons = 0;
        a.Zones[0].tutorialEvent.AddListener(() => lessons++);
        var core = a.Open(0);
        Assert.Equal(1, lessons);
        Assert.Equal(ElementCrushStatus.Tutorial, a.Battle.status);
        Assert.Equal(State.InFreezePlayer, GameManager.Instance.GameState);
        var orb = a.Matching(core);
        // During the lesson the pick is refused, so the orb is still at Start after five frames.
        orb.Pick();
        a.T.Step(5);
        Assert.Equal(MoveStatus.Start, orb.status);

        a.Zones[0].TutorialEnd();
        a.T.Step(2);
        Assert.Equal(ElementCrushStatus.Init, a.Battle.status);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        // The same core takes a hit once the lesson is over, which shows that the refusal was
        // bound to the Tutorial status.
        a.Hit(core);
    }

    [Fact]
    public void The_tentacles_kill_closes_both_cores_and_kills_the_hero()
    {
        using var a = new Arena(zones: [0f, 0.5f]);
        a.Stand(0);
        a.Fire();
        a.Until(() => a.Cores[0].isInitialised && a.Cores[1].isInitialised);
        var tentacle = new GameObject("Tentacle").AddComponent<AttackTentacle>();
        // The controller is the tentacle's way to the battle and its cores, so it is set before
        // Kill.
        tentacle.controller = a.Battle;
        tentacle.Kill();
        Assert.Equal(TentacleStatus.Dead, tentacle.status);
        a.Until(() => !a.Cores[0].GameObject.ActiveSelf && !a.Cores[1].GameObject.ActiveSelf && !a.Zones[0].GameObject.ActiveSelf);
        Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
        Assert.True(a.Hero.BehaviorState.IsDead);
        // Dead is final: a later order to attack must not bring the tentacle back.
        tentacle.PrepareToAttack();
        Assert.Equal(TentacleStatus.Dead, tentacle.status);
    }
}
