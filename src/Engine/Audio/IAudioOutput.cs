namespace Engine.Audio;

/// <summary>
/// Where voices become sound. The audio layer keeps every voice's state, position and gain itself and
/// tells the output only what to start, pause, resume, stop and how loud; a missing output means silence.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when a device is open and calls are heard.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice from the beginning of its clip at a linear gain (0–1). Streamed clips decode as they play.</summary>
    void Start(int voice, AudioClip clip, bool loop, bool streamed, float gain);

    /// <summary>Sets a started voice's linear gain (0–1).</summary>
    void SetGain(int voice, float gain);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Stops a voice and releases what it held; unknown handles are ignored.</summary>
    void Stop(int voice);

    /// <summary>Once per frame after the voices were updated: feeds streams.</summary>
    void Update();
}
