namespace Engine.Audio;

/// <summary>What one action of a sound event does when the event is posted.</summary>
public enum SoundActionKind
{
    /// <summary>Starts a voice of one clip: the only one, a random one of several, or the one the object's switch picks.</summary>
    Play,

    /// <summary>Starts a looping voice whose clip follows a state group's current value.</summary>
    PlayState,

    /// <summary>Stops other events on the posting object, or everywhere, with a fade.</summary>
    Stop,

    /// <summary>Sets a state group to a value.</summary>
    SetState,

    /// <summary>Pauses every playing voice.</summary>
    PauseAll,

    /// <summary>Resumes every voice paused by <see cref="PauseAll"/>.</summary>
    ResumeAll,
}
