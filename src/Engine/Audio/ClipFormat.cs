namespace Engine.Audio;

/// <summary>The PCM a clip decodes to, as its file's header gives it (a WAV file's own format, or 16-bit for Ogg Vorbis).</summary>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="Channels">Interleaved channels per frame.</param>
/// <param name="BitsPerSample">Bits of one sample of one channel.</param>
/// <param name="DataBytes">Size of the sample data in bytes.</param>
public readonly record struct ClipFormat(int SampleRate, int Channels, int BitsPerSample, long DataBytes)
{
    /// <summary>Number of sample frames.</summary>
    public long FrameCount => Channels <= 0 || BitsPerSample <= 0 ? 0 : DataBytes / (Channels * ((BitsPerSample + 7) / 8));

    /// <summary>Length in seconds.</summary>
    public double Length => SampleRate <= 0 ? 0 : (double)FrameCount / SampleRate;
}
