namespace Engine.Audio;

/// <summary>A snapshot of one voice, for tests and the developer tools.</summary>
/// <param name="Handle">The voice's number at the output.</param>
/// <param name="EventName">The event that started it.</param>
/// <param name="ObjectName">Name of the object it plays on, as last known.</param>
/// <param name="ObjectId">Instance id of that object (0: the global object).</param>
/// <param name="ClipKey">Content key of the clip, "" while a state selects silence.</param>
/// <param name="Position">Seconds into the clip.</param>
/// <param name="Gain">Linear gain sent to the output at the last update: volume × buses × fades.</param>
/// <param name="Bus">Name of its bus.</param>
/// <param name="Loop">It starts again at its end.</param>
/// <param name="Paused">Held by a pause-all.</param>
/// <param name="Stopping">Fading out towards its stop.</param>
/// <param name="IsTail">The old loop of a state change, fading out; stops no longer find it.</param>
public readonly record struct VoiceInfo(
    int Handle, string EventName, string ObjectName, long ObjectId, string ClipKey, double Position,
    float Gain, string Bus, bool Loop, bool Paused, bool Stopping, bool IsTail);
