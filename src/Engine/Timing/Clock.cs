namespace Engine.Timing;

/// <summary>
/// The host's clocks: the single global time scale, scaled and unscaled deltas and totals, the fixed-step
/// accumulator and the frame count. The host advances it once per frame with the real delta it was given.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The most scaled time one frame may advance, in seconds.</summary>
    public const float MaximumDelta = 1f / 3f;

    private double _accumulator;
    private float _timeScale = 1f;

    /// <summary>Multiplier of game time: 0 pauses, 10 fast-forwards. Negative values read as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds of this frame (the fixed step while a physics step runs).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, capped at <see cref="MaximumDelta"/>.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds at the last scene activation.</summary>
    public double LevelLoadTime { get; private set; }

    /// <summary>Scaled seconds since the last scene activation.</summary>
    public double TimeSinceLevelLoad => Time - LevelLoadTime;

    /// <summary>Frames completed since start-up.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>True while the host runs a frame (false between frames, where tests and the program set things up).</summary>
    public bool InFrame { get; internal set; }

    /// <summary>
    /// The frame that work started now belongs to: the running one, or between frames the last one, so a
    /// wait started between frames resumes in the next frame as it would had it started during the last.
    /// </summary>
    internal int CurrentFrame => InFrame ? FrameCount : FrameCount - 1;

    /// <summary>True while fixed-step callbacks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time reached by the physics steps so far.</summary>
    public double FixedTime { get; private set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDeltaTime = MathF.Min(realDelta * _timeScale, MaximumDelta);
        Time += FrameDeltaTime;
        _accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one physics step from the accumulator if a whole one is there.</summary>
    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps float deltas that sum to a whole number of steps from losing the last one.
        if (_accumulator < FixedStep - 1e-6) return false;
        _accumulator -= FixedStep;
        FixedTime += FixedStep;
        return true;
    }

    internal void MarkLevelLoaded() => LevelLoadTime = Time;
}
