using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Script control of a memory level: its clock, the animators that freeze with it, the time bar's display and
/// the level-end panel. What needs the clock does nothing in a scene without one; numbers are read when run.
/// </summary>
public static class MemoryLevel
{
    public static readonly Action Pause = static () => MemoryTimeManager.Instance?.SetPauseState(true);
    public static readonly Action Unpause = static () => MemoryTimeManager.Instance?.SetPauseState(false);
    public static readonly Action PauseAnimators = static () => SetAnimators(0f);
    public static readonly Action ResumeAnimators = static () => SetAnimators(1f);
    public static readonly Action ShowTimeBar = static () => GUIManager.Instance?.SetTimerSplash(true);
    public static readonly Action HideTimeBar = static () => GUIManager.Instance?.SetTimerSplash(false);
    public static readonly Action ConfirmOn = static () => MemoryTimeManager.Instance?.SetConfirmBtnState(true);
    public static readonly Action ConfirmOff = static () => MemoryTimeManager.Instance?.SetConfirmBtnState(false);
    public static readonly Action ShowEnd = ShowMemoryEnd;
    public static readonly Action ShowEndWithConfirm = static () => { ConfirmOn(); ShowMemoryEnd(); };
    public static readonly Action ShowEndWithoutConfirm = static () => { ConfirmOff(); ShowMemoryEnd(); };

    public static void SetStartTime(string? text)
    {
        if (MemoryTimeManager.Instance is { } clock && ScriptNumber.TryParse(text, out float t)) clock.timer = t;
    }

    /// <summary>The memory's length; zero or less would break the bar's division, so it is refused with a log line.</summary>
    public static void SetTotalTime(string? text)
    {
        if (MemoryTimeManager.Instance is not { } clock || !ScriptNumber.TryParse(text, out float t)) return;
        if (t <= 0f)
        {
            Log.Warning($"SetMemoryTotalTime({text}): a memory lasts more than 0 s; it stays {clock.total_time}");
            return;
        }
        clock.total_time = t;
    }

    public static void SetTimeScale(string? text)
    {
        if (MemoryTimeManager.Instance is { } clock && ScriptNumber.TryParse(text, out float s)) clock.TimeScale = s;
    }

    /// <summary>The level-end panel's title from a text key.</summary>
    public static void SetEndTitle(string? key)
    {
        if (MemoryTimeManager.Instance is { TitleDesc: { } title }) title.Text = DialogueSystem.Current.GetText(key ?? "");
    }

    public static void SetEndDesc(string? key) => MemoryTimeManager.Instance?.SetDesc(DialogueSystem.Current.GetText(key ?? ""));

    private static void ShowMemoryEnd()
    {
        if (MemoryTimeManager.Instance is not { } clock) return;
        clock.ShowPanel();
        clock.OpenLevelEndOption();
    }

    private static void SetAnimators(float speed)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("MemoryAnimator"))
            if (go.GetComponent<Animator>() is { } animator) animator.Speed = speed;
    }
}
