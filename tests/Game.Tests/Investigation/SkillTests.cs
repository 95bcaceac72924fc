/*
 * Tests the skill manager in a small input world: which ghost fires the pipa puts out, and what
 * one key press does in chapter play. The constructor builds the HUD buttons and the skill manager
 * around the world's hero. Tests then call the manager directly or tap a key, and read animator
 * flags or count events.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Game.Tests.Input;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>The pipa's reach over ghost fires, the skill buttons across chapter and base scenes, and the chapter skills' one press.</summary>
public sealed class SkillTests : IDisposable
{
    private readonly InputWorld _w = new();
    private readonly SkillManager _skills;
    private readonly GUIManager _gui;

    public SkillTests()
    {
        _gui = new GameObject("GUI").AddComponent<GUIManager>();
        (_gui.PipaSkill, _gui.FireBtn, _gui.AxeBtn, _gui.DLCFu, _gui.DLCLock) =
            (new GameObject("Pipa"), new GameObject("Fire"), new GameObject("Axe"), new GameObject("Fu"), new GameObject("Lock"));
        _skills = new GameObject("Skills").AddComponent<SkillManager>();
        // The manager gets a fresh record before the first step, so no skill is owned until a test
        // enables it.
        _skills.GameData = new GameData();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Places a tagged fire dx to the side of the hero and 0.8 above his position. At dx 1.49 the
    /// straight distance to that position is about 1.69, so a reach of 1.5 cannot be measured from
    /// it.
    /// </summary>
    private Animator GhostFire(float dx)
    {
        var hero = _w.Hero.Transform.Position;
        var fire = new GameObject("ghost fire") { Tag = "ghost_fire" };
        fire.Transform.Position = new Vector3(hero.X + dx, hero.Y + 0.8f, 0f);
        var animator = fire.AddComponent<Animator>();
        animator.Controller = AnimatorControllers.Of(EngineHost.Current).Load("animators/ghost_fire");
        return animator;
    }

    /// <summary>
    /// The reach of 1.5 is exclusive, and the sign of dx puts the edge case on the other side.
    /// </summary>
    [Fact]
    public void The_pipa_puts_out_a_ghost_fire_at_1_49_but_not_at_exactly_1_5_nor_one_without_an_animator()
    {
        var near = GhostFire(1.49f);
        var edge = GhostFire(-1.5f);
        // Carries the tag but no Animator, so the pipa has to skip it without throwing.
        new GameObject("ghost fire without animator") { Tag = "ghost_fire" };
        Assert.NotNull(near.Controller);
        _skills.EnablePipa(false);
        _skills.pipa();
        Assert.True(near.GetBool("has_destroy"));
        Assert.False(edge.GetBool("has_destroy"));
    }

    /// <summary>
    /// Being in reach is a switch for each skill. One press raises both events once, and after both
    /// switches are off a second press leaves the counts at one.
    /// </summary>
    [Fact]
    public void In_the_chapter_one_skill_press_fires_the_lock_and_the_element_skill_when_both_are_in_reach()
    {
        GameManager.Instance.isDLC = true;
        int locks = 0, fus = 0;
        _skills.lockSkill += () => locks++;
        _skills.fuSkill += () => fus++;
        _skills.CanLockSkill();
        _skills.CanFuSkill();
        _w.Tap(Key.Q);
        Assert.Equal((1, 1), (locks, fus));
        _skills.CannotFuSkill();
        _skills.CannotLockSkill();
        _w.Tap(Key.Q);
        Assert.Equal((1, 1), (locks, fus));
    }
}
