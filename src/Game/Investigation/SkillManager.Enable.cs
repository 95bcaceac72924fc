using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class SkillManager
{
    /// <summary>Records the fire tool as owned and shows its button.</summary>
    [SceneCallable]
    public void EnableFire()
    {
        if (Record is { } data) data.m_skill.m_fire = true;
        GUIManager.Instance?.SetToolFire(true, false);
    }

    /// <summary>Records the axe as owned and shows its button.</summary>
    [SceneCallable]
    public void EnableAxe()
    {
        if (Record is { } data) data.m_skill.m_axe = true;
        GUIManager.Instance?.SetToolAxe(true, false);
    }

    /// <summary>Makes the pipa unusable and hides its button; the saved flag stays.</summary>
    [SceneCallable]
    public void DisablePipa()
    {
        CanPipa = false;
        GUIManager.Instance?.SetToolPipa(false, false);
    }

    /// <summary>Records the chapter's element skill as owned and shows its button with the first-time animation.</summary>
    [SceneCallable]
    public void EnableFuSkill()
    {
        if (Record is { } data) data.liu_skill.dlc_fu = true;
        GUIManager.Instance?.SetDLCFuSkill(true, true);
    }

    /// <summary>Records the chapter's lock skill as owned and shows its button with the first-time animation.</summary>
    [SceneCallable]
    public void EnableLockSkill()
    {
        if (Record is { } data) data.liu_skill.dlc_lock = true;
        GUIManager.Instance?.SetDLCLockSkill(true, true);
    }

    /// <summary>Records the element skill as not owned and hides its button.</summary>
    [SceneCallable]
    public void DisableFuSkill()
    {
        if (Record is { } data) data.liu_skill.dlc_fu = false;
        GUIManager.Instance?.SetDLCFuSkill(false, false);
    }

    /// <summary>Records the lock skill as not owned and hides its button.</summary>
    [SceneCallable]
    public void DisableLockSkill()
    {
        if (Record is { } data) data.liu_skill.dlc_lock = false;
        GUIManager.Instance?.SetDLCLockSkill(false, false);
    }

    /// <summary>An element target came into reach: the skill may fire and its button glows.</summary>
    [SceneCallable]
    public void CanFuSkill()
    {
        canFu = true;
        GUIManager.Instance?.HighlightDLCFuSkill();
    }

    /// <summary>The element target left reach.</summary>
    [SceneCallable]
    public void CannotFuSkill()
    {
        canFu = false;
        GUIManager.Instance?.UnHighlightDLCFuSkill();
    }

    /// <summary>A lock target came into reach: the skill may fire and its button glows.</summary>
    [SceneCallable]
    public void CanLockSkill()
    {
        canLock = true;
        GUIManager.Instance?.HighlightDLCLockSkill();
    }

    /// <summary>The lock target left reach.</summary>
    [SceneCallable]
    public void CannotLockSkill()
    {
        canLock = false;
        GUIManager.Instance?.UnHighlightDLCLockSkill();
    }
}
