namespace Engine.Audio;

/// <summary>
/// One playing instance, kept by the audio layer whether or not a device plays it. Times are seconds of the
/// voice's own timeline, which runs on the unscaled clock and stands still while the voice is paused.
/// </summary>
internal sealed class Voice
{
    public int Handle;
    public SoundEvent? Event;
    public SoundAction? Action;
    public AudioObject Owner = null!;
    public AudioClip? Clip;
    public bool Loop;
    public bool Streamed;
    public int Bus;
    public float Volume;

    /// <summary>A cross-fade tail: it only fades out, and stops or posts no longer find it.</summary>
    public bool IsTail;

    public bool Paused;
    public bool Stopping;
    public bool Finished;
    public bool OutputStarted;

    private double _start;
    private double _pausedTotal;
    private double _pauseStart;

    public double ClipStart;
    public double FadeInStart;
    public double FadeInLength;
    public double FadeOutStart;
    public double FadeOutLength;
    public FadeCurve FadeOutCurve;
    public float Gain;
    public float SentGain;

    public void Begin(double now)
    {
        _start = now;
        _pausedTotal = 0;
        Paused = Stopping = Finished = OutputStarted = IsTail = false;
        ClipStart = FadeInStart = FadeInLength = FadeOutStart = FadeOutLength = 0;
        FadeOutCurve = FadeCurve.Linear;
        Gain = SentGain = 0f;
    }

    /// <summary>Seconds this voice has played, pauses excluded.</summary>
    public double Elapsed(double now) => (Paused ? _pauseStart : now) - _start - _pausedTotal;

    public void Pause(double now)
    {
        if (Paused) return;
        Paused = true;
        _pauseStart = now;
    }

    public void Resume(double now)
    {
        if (!Paused) return;
        Paused = false;
        _pausedTotal += now - _pauseStart;
    }

    /// <summary>Where the voice is in its clip, in seconds.</summary>
    public double Position(double now)
    {
        double t = Elapsed(now) - ClipStart;
        double length = Clip?.Length ?? 0;
        if (length <= 0) return 0;
        return Loop ? t % length : Math.Min(t, length);
    }

    /// <summary>True once a one-shot has played to the end of its clip or a fade-out has run out.</summary>
    public bool IsDone(double now)
    {
        double e = Elapsed(now);
        if (Stopping && e >= FadeOutStart + FadeOutLength) return true;
        if (Loop) return false;
        double length = Clip?.Length ?? 0;
        return e - ClipStart >= length;
    }

    /// <summary>The fade factor (0–1) at this moment: fade-in times fade-out.</summary>
    public float Fade(double now)
    {
        double e = Elapsed(now);
        float f = 1f;
        if (FadeInLength > 0 && e < FadeInStart + FadeInLength) f = (float)Math.Clamp((e - FadeInStart) / FadeInLength, 0, 1);
        if (Stopping) f *= FadeOutLength <= 0 ? 0f : 1f - Shape(FadeOutCurve, (float)Math.Clamp((e - FadeOutStart) / FadeOutLength, 0, 1));
        return f;
    }

    /// <summary>Progress of a fade along its curve, both ends fixed: 0 → 0, 1 → 1.</summary>
    internal static float Shape(FadeCurve curve, float t) => curve switch
    {
        FadeCurve.Logarithmic => 1f - (1f - t) * (1f - t),
        FadeCurve.Exponential => t * t,
        FadeCurve.SCurve => t * t * (3f - 2f * t),
        _ => t,
    };
}
