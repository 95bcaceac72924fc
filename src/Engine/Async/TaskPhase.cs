namespace Engine.Async;

/// <summary>The frame phases in which awaitable waits complete.</summary>
public enum TaskPhase
{
    /// <summary>With the per-frame updates.</summary>
    Update,

    /// <summary>After the per-frame updates, routines, tweens and animators, before the late updates.</summary>
    PreLateUpdate,
}
