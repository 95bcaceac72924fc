namespace Engine.Audio;

/// <summary>The kinds of call a recording sink sees.</summary>
public enum AudioCallKind
{
    Post,
    Stop,
    SetState,
    SetSwitch,
    SetParameter,
    PauseAll,
    ResumeAll,
}
