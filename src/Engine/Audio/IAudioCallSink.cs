namespace Engine.Audio;

/// <summary>Receives every post, stop, state, switch and parameter call in the order they are made.</summary>
public interface IAudioCallSink
{
    void Record(in AudioCall call);
}
