using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>Starts a group of a registered script from a scene event, with an event list run when that run ends.</summary>
public class ScriptEvent : Behaviour
{
    /// <summary>The registered script whose thread is started.</summary>
    public string scriptName = "";

    /// <summary>The group started.</summary>
    public string groupName = "InitGroup";

    /// <summary>The started thread forgets the thread it was to resume when done.</summary>
    public bool clearWaitingScript;

    /// <summary>Invoked once when the started group ends.</summary>
    public EventList scriptEndEvent = new();

    /// <summary>
    /// Starts the group on the script's thread with this object as its caller. The end callback is in place
    /// before the group's first line runs, so a group that runs straight through within this call still calls it.
    /// </summary>
    [SceneCallable]
    public void Execute()
    {
        if (OrvenaiLevelScript.FindThread(scriptName) is not { } thread) return;
        thread.endingCallback = scriptEndEvent;
        thread.StartScripting(groupName.Trim(), null, clearWaitingScript, GameObject);
    }
}
