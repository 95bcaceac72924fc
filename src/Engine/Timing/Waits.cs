namespace Engine.Timing;

/// <summary>Resume a routine after this many seconds of game (scaled) time. Safe to cache and yield again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resume a routine after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resume a routine once the predicate holds; tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Resume a routine once the predicate stops holding; tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Resume a routine at the end of the frame, after drawing. Use <see cref="Wait.EndOfFrame"/>.</summary>
public sealed class WaitForEndOfFrame
{
    internal WaitForEndOfFrame() { }
}

/// <summary>Cached waits, so yielding allocates nothing.</summary>
public static class Wait
{
    /// <summary>Yield this (or null) to resume next frame.</summary>
    public static readonly object? NextFrame = null;

    /// <summary>Yield this to resume at the end of the frame.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}
