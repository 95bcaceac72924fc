using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>A target of the chapter's skills: while the hero stands in its trigger, the element and lock skills may fire.</summary>
public sealed class ChapterSkillReach : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || SkillManager.Instance is not { } skills) return;
        skills.CanFuSkill();
        skills.CanLockSkill();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || SkillManager.Instance is not { } skills) return;
        skills.CannotFuSkill();
        skills.CannotLockSkill();
    }
}
