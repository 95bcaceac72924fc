using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The tool and skill buttons of the HUD (scene data; each may be missing).</summary>
    public GameObject? FireBtn, AxeBtn, PipaSkill, separator, DLCFu, DLCLock, LanternBtn;

    /// <summary>Game seconds the lantern's closing animation plays before the button goes.</summary>
    public const float LanternHideDelay = 1f;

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
        if (!PositiveTime(time, "Pipa cool-down") || PipaSkill?.GetComponent<Animator>() is not { } animator) return;
        animator.Speed = 1f / time;
        animator.Play("cd");
    }

    /// <summary>Sets the lock button's animation speed to 1 / <paramref name="lockCDTime"/>.</summary>
    public void LockSkillCD(float lockCDTime)
    {
        if (PositiveTime(lockCDTime, "Lock cool-down") && DLCLock?.GetComponent<Animator>() is { } animator) animator.Speed = 1f / lockCDTime;
    }

    /// <summary>Sets the lock button's animation speed back to 1.</summary>
    public void ResetLockSkillAnimatorSpeed()
    {
        if (DLCLock?.GetComponent<Animator>() is { } animator) animator.Speed = 1f;
    }

    /// <summary>Shows the lantern (when first, "enable" at once), or plays its "disable" and removes it a game second later.</summary>
    public void SetToolLantern(bool state, bool first)
    {
        if (LanternBtn is null) return;
        if (state)
        {
            SetSkillButton(LanternBtn, true, first);
            return;
        }
        LanternBtn.GetComponent<Animator>()?.Play("disable");
        StartCoroutine(HideLantern(LanternBtn));
    }

    // The pending removal is not called off by a later show: the button goes when its second is over.
    private static IEnumerator HideLantern(GameObject button)
    {
        yield return new WaitForSeconds(LanternHideDelay);
        if (button) button.SetActive(false);
    }

    public void HighlightDLCFuSkill() => SetHighlight(DLCFu, true);
    public void UnHighlightDLCFuSkill() => SetHighlight(DLCFu, false);
    public void HighlightDLCLockSkill() => SetHighlight(DLCLock, true);
    public void UnHighlightDLCLockSkill() => SetHighlight(DLCLock, false);

    private static void SetHighlight(GameObject? button, bool on) => button?.GetComponent<Animator>()?.SetBool("Highlight", on);

    /// <summary>The pipa button: asks the skill manager to play the pipa.</summary>
    [SceneCallable]
    public void Pipa() => SkillManager.Instance?.pipa();

    /// <summary>The talisman button: asks for the skill, then plays "click" whether or not it fired.</summary>
    [SceneCallable]
    public void ClickFuSkill()
    {
        SkillManager.Instance?.FuSkill();
        PlayNow(DLCFu, "click");
    }

    /// <summary>The lock button: plays "click" only when the lock fired.</summary>
    [SceneCallable]
    public void ClickLockSkill()
    {
        if (SkillManager.Instance is { } skills && skills.LockSkill()) PlayNow(DLCLock, "click");
    }

    /// <summary>Waits <paramref name="time"/> seconds of game time; nothing starts it. A time that is not positive ends at once.</summary>
    public IEnumerator DisablePipa(float time)
    {
        if (!PositiveTime(time, "Pipa disable")) yield break;
        yield return new WaitForSeconds(time);
    }

    private static void PlayNow(GameObject? button, string state)
    {
        if (button?.GetComponent<Animator>() is not { } animator) return;
        animator.Play(state);
        animator.Update(0f);
    }

    private static bool PositiveTime(float time, string what)
    {
        if (time > 0f) return true;
        Log.Warning($"{what} of {time} s is not positive; ignored.");
        return false;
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
