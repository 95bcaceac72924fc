/*
 * Draws script-requested marks on the time bar. Each command needs both the bar and the memory
 * clock, even when the script gives the time itself, then lets At choose between the written time
 * and a clock default. Save, Hesitate and Idea default to the current timer, End and LockedFrame
 * to the total time.
 */
using System.Globalization;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script signs on the memory time bar, at a given time or the clock's (the end's) by default; a wrong form draws nothing.</summary>
public static class GenerateTimebarSign
{
    private const float HesitateOffset = 30f, IdeaOffset = -30f;

    /// <summary>checkpoint[, seconds]</summary>
    public static void Save(CommandLine line)
    {
        if (Bar() is not { } bar || MemoryTimeManager.Instance is not { } clock || line.Count is not (1 or 2)) return;
        // The checkpoint must be a whole number: "7" passes, "7.5" draws nothing.
        if (!int.TryParse(line.Piece(0), NumberStyles.Integer, CultureInfo.InvariantCulture, out int ckpt)) return;
        if (!At(line, 1, clock.timer, out float t)) return;
        bar.GenerateSaveSign(t, 0f, ckpt);
    }

    public static void Hesitate(CommandLine line)
    {
        if (Bar() is { } bar && MemoryTimeManager.Instance is { } clock && line.Count <= 1 && At(line, 0, clock.timer, out float t)) bar.GenerateHesitateSign(t, HesitateOffset);
    }

    public static void Idea(CommandLine line)
    {
        if (Bar() is { } bar && MemoryTimeManager.Instance is { } clock && line.Count <= 1 && At(line, 0, clock.timer, out float t)) bar.GenerateIdeaSign(t, IdeaOffset);
    }

    public static void End(CommandLine line)
    {
        if (Bar() is { } bar && MemoryTimeManager.Instance is { } clock && line.Count <= 1 && At(line, 0, clock.total_time, out float t)) bar.GenerateEndSign(t, 0f);
    }

    public static void LockedFrame(CommandLine line)
    {
        if (Bar() is { } bar && MemoryTimeManager.Instance is { } clock && line.Count <= 1 && At(line, 0, clock.total_time, out float t)) bar.SetLockedFrame(t);
    }

    private static TimeBar? Bar() => GUIManager.Instance?.Timebar;

    /// <summary>
    /// Fails only when the piece exists but does not parse. With index 1, "4" has one piece, so 1
    /// &lt;= 1 yields the fallback; "4,12" parses "12" instead.
    /// </summary>
    private static bool At(CommandLine line, int index, float fallback, out float t)
    {
        t = fallback;
        return line.Count <= index || ScriptNumber.TryParse(line.Piece(index), out t);
    }
}
