using Engine.Animation;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The tool and skill buttons of the HUD (scene data; each may be missing).</summary>
    public GameObject? FireBtn, AxeBtn, PipaSkill, separator, DLCFu, DLCLock;

    /// <summary>Shows or hides the fire tool; when first, plays its "enable" state at once.</summary>
    public void SetToolFire(bool state, bool first) => SetSkillButton(FireBtn, state, first);

    /// <summary>Shows or hides the axe tool; when first, plays its "enable" state at once.</summary>
    public void SetToolAxe(bool state, bool first) => SetSkillButton(AxeBtn, state, first);

    /// <summary>Shows or hides the pipa skill and its divider; when first, plays its "enable" state at once.</summary>
    public void SetToolPipa(bool state, bool first)
    {
        separator?.SetActive(state);
        SetSkillButton(PipaSkill, state, first);
    }

    /// <summary>Shows or hides the chapter's talisman skill.</summary>
    public void SetDLCFuSkill(bool state, bool first) => SetSkillButton(DLCFu, state, first);

    /// <summary>Shows or hides the chapter's lock skill.</summary>
    public void SetDLCLockSkill(bool state, bool first) => SetSkillButton(DLCLock, state, first);

    /// <summary>Plays the pipa button's "cd" state at speed 1 / <paramref name="time"/>, so a one-second clip lasts the cool-down.</summary>
    public void PipaCD(float time)
    {
        if (PipaSkill?.GetComponent<Animator>() is not { } animator || time <= 0f) return;
        animator.Speed = 1f / time;
        animator.Play("cd");
    }

    /// <summary>Sets the lock button's animation speed to 1 / <paramref name="lockCDTime"/>.</summary>
    public void LockSkillCD(float lockCDTime)
    {
        if (DLCLock?.GetComponent<Animator>() is { } animator && lockCDTime > 0f) animator.Speed = 1f / lockCDTime;
    }

    /// <summary>Sets the lock button's animation speed back to 1.</summary>
    public void ResetLockSkillAnimatorSpeed()
    {
        if (DLCLock?.GetComponent<Animator>() is { } animator) animator.Speed = 1f;
    }

    private static void SetSkillButton(GameObject? button, bool state, bool first)
    {
        if (button is null) return;
        button.SetActive(state);
        if (!first || button.GetComponent<Animator>() is not { } animator) return;
        animator.Play("enable");
        animator.Update(0f);
    }
}
