namespace Engine.Async;

/// <summary>Which clock a delay counts on.</summary>
public enum DelayClock
{
    /// <summary>Game time: stands still while paused, runs faster in fast-forward.</summary>
    Scaled,

    /// <summary>Real time.</summary>
    Realtime,
}
