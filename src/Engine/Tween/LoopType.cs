namespace Engine.Tween;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every other loop plays backwards, so the value goes to the end and back.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended, adding the change again (a 360° spin keeps turning).</summary>
    Incremental,
}
