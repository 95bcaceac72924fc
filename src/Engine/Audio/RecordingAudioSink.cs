namespace Engine.Audio;

/// <summary>A sink that keeps every call in a list, for tests and the test harness.</summary>
public sealed class RecordingAudioSink : IAudioCallSink
{
    /// <summary>The calls so far, oldest first.</summary>
    public List<AudioCall> Calls { get; } = [];

    public void Record(in AudioCall call) => Calls.Add(call);

    /// <summary>The calls of one kind, in order.</summary>
    public List<AudioCall> OfKind(AudioCallKind kind)
    {
        var list = new List<AudioCall>();
        foreach (var c in Calls)
            if (c.Kind == kind) list.Add(c);
        return list;
    }
}
