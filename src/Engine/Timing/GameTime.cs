using Engine.Core;

namespace Engine.Timing;

/// <summary>The current host's clock values, for game code that reads time as globals.</summary>
public static class GameTime
{
    private static Clock C => EngineHost.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => C.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>The global time scale (0 paused, 1 normal, 10 fast-forward).</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float Time => (float)C.Time;

    /// <summary>Real seconds since start-up.</summary>
    public static float UnscaledTime => (float)C.UnscaledTime;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealtimeSinceStartup => (float)C.UnscaledTime;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLevelLoad => (float)C.TimeSinceLevelLoad;

    public static int FrameCount => C.FrameCount;
}
