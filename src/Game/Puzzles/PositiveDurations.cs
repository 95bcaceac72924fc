using Engine.Diagnostics;

namespace Game.Puzzles;

/// <summary>
/// The durations and delays a shrine reads from its scene: one that is not positive makes its step instant, and the
/// shrine says so once per field rather than every time the step runs.
/// </summary>
public sealed class PositiveDurations(string owner)
{
    private readonly HashSet<string> _told = [];

    /// <summary><paramref name="seconds"/> when positive, else 0 (an instant step) with one log line for <paramref name="field"/>.</summary>
    public float Of(float seconds, string field)
    {
        if (seconds > 0f) return seconds;
        if (_told.Add(field)) Log.Warning($"{owner}: {field} {seconds} is not positive; that step is instant.");
        return 0f;
    }
}
