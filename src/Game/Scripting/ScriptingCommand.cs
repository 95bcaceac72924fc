namespace OrvenaiLevelScriptSpace;

/// <summary>One compiled script line: its memory-time stamp, its delay, whether it holds its thread, and its action.</summary>
public sealed class ScriptingCommand
{
    /// <summary>The group's running stamp when the line was read, in seconds of memory time.</summary>
    public float commandTimeStamp;

    /// <summary>Seconds before the action runs; the line runs at once only when this and the maximum are both 0.</summary>
    public float commandDelay;

    /// <summary>When greater than <see cref="commandDelay"/>, the delay is drawn between the two each time.</summary>
    public float commandDelayMax;

    /// <summary>The thread sets its pause flag before the action and waits until the flag is cleared.</summary>
    public bool pausing;

    /// <summary>The compiled action.</summary>
    public Action executeMethod = Nothing;

    private static void Nothing() { }

    internal bool IsDelayed => commandDelay != 0f || commandDelayMax != 0f;
}
