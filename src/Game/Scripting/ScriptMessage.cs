using Engine.Diagnostics;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

/// <summary>The flow commands: jumps, calls of other threads, waits, destroy-on-end and the script start time.</summary>
public static class ScriptMessage
{
    /// <summary>Restarts the thread at the group, the name used exactly as written.</summary>
    public static void GoTo(PausibleScripting thread, string groupName) => thread.StartScripting(groupName);

    /// <summary>Starts the registered thread at "InitGroup" with that waiting thread; a waiter that starts nothing goes on at once.</summary>
    public static void Script(string scriptName, PausibleScripting? waiting)
    {
        if (OrvenaiLevelScript.ScriptGoTo(scriptName, "InitGroup", waiting, false, null) is null) NothingStarted(waiting, $"no live registered script '{scriptName}'");
    }

    /// <summary>With exactly two pieces, starts the registered thread at the group; other counts start nothing.</summary>
    public static void ScriptGoTo(string[]? pieces, PausibleScripting? waiting)
    {
        if (pieces is not { Length: 2 })
        {
            NothingStarted(waiting, "ScriptGoTo takes a script and a group");
            return;
        }
        if (OrvenaiLevelScript.ScriptGoTo(pieces[0], pieces[1], waiting, false, null) is null) NothingStarted(waiting, $"no live registered script '{pieces[0]}'");
    }

    // A caller that waits for a thread that did not start would wait for ever: it goes on at once.
    private static void NothingStarted(PausibleScripting? waiting, string why)
    {
        if (waiting is null)
        {
            Log.Warning($"Script call started nothing: {why}.");
            return;
        }
        Log.Warning($"Script '{waiting.scriptName}' goes on at once: {why}.", waiting);
        waiting.ResumeScripting();
    }

    /// <summary>Sets the registry's script start time to TEXT when it is a number.</summary>
    public static void SetScriptStartTime(string? text)
    {
        if (OrvenaiLevelScript.Instance is { } r && ScriptNumber.TryParse(text, out float t)) r.scriptStartTime = t;
    }

    /// <summary>Sets the registry's script start time to the memory clock's time, when the scene has one.</summary>
    public static void SetScriptStartTimeToMemoryManager()
    {
        if (OrvenaiLevelScript.Instance is { } r && MemoryTimeManager.Instance is { } clock) r.scriptStartTime = clock.timer;
    }

    /// <summary>Compiles the game-play wait; the shared action waits on the thread that runs it.</summary>
    public static Action WaitForInGamePlayState(PausibleScripting thread) => static () => PausibleScripting.Running?.WaitForInGamePlayState();
}
