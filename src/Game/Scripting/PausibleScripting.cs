using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// One level-script thread on its own object under the registry: its script's name and text, whether it
/// begins its first group by itself, and the pause flag that conversations and scene events clear.
/// </summary>
public class PausibleScripting : Behaviour
{
    /// <summary>The script's name (also its object's name).</summary>
    public string scriptName = "";

    /// <summary>The script text this thread runs.</summary>
    public string scriptText = "";

    /// <summary>The thread begins "InitGroup" by itself.</summary>
    public bool autoStart;

    /// <summary>The current command group waits until resumed.</summary>
    public bool isPaused;

    internal void Setup(string name, string text, bool start)
    {
        scriptName = name;
        scriptText = text;
        autoStart = start;
    }

    /// <summary>Clears the pause flag so the current group goes on; a thread that is not paused is unchanged.</summary>
    public void ResumeScripting() => isPaused = false;
}
