namespace Engine.Core;

/// <summary>The points of the frame where engine systems (physics, tweens, animators, state graphs) run.</summary>
public enum FramePhase
{
    /// <summary>After the device poll: input actions and their notices.</summary>
    Input,

    /// <summary>Each physics step, after the fixed-step callbacks: the simulation and its trigger and collision callbacks.</summary>
    PhysicsStep,

    /// <summary>After the per-frame callbacks: state graphs.</summary>
    Update,

    /// <summary>After routines: normal-update tweens.</summary>
    Tweens,

    /// <summary>After tweens: animator evaluation and animation events.</summary>
    Animators,

    /// <summary>After the late callbacks: late-update tweens.</summary>
    LateUpdate,

    /// <summary>Before the frame is collected for drawing: canvases lay out, audio voices update.</summary>
    PreRender,

    Count,
}
