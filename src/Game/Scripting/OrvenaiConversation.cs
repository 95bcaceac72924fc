using System.Collections.Concurrent;
using Engine.Core;
using Engine.Dialogue;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Conversations started by scripts, and the story flags copied into dialogue variables before them.</summary>
public static class OrvenaiConversation
{
    private static readonly ConcurrentDictionary<RecordEntry, Action> s_setters = new();

    /// <summary>
    /// The action that starts the conversation of that title with a hook object as its actor: the dialogue state
    /// while it runs when asked, and the thread resumed at its end when one is given.
    /// </summary>
    public static Action Start(string command, bool changeState, PausibleScripting? thread) => () =>
    {
        var go = new GameObject("对话 " + command);
        var hook = go.AddComponent<ConversationEvents>();
        hook.DestroyOnEnd = true;
        hook.ChangeState = changeState;
        hook.exe = thread;
        if (DialogueSystem.Current.StartConversation(command, go)) return;
        // No such conversation: nothing will end it, so its waiter goes on now.
        Engine.Diagnostics.Log.Warning($"no conversation '{command}' to start");
        EngineObject.Destroy(go);
        if (thread is not null && thread) thread.ResumeScripting();
    };

    /// <summary>The shared action that copies a story flag into its dialogue variable; none for other entries.</summary>
    public static Action? SetVariable(RecordEntry entry)
    {
        string? name = entry switch
        {
            RecordEntry.换了金锁 => "jieliang_success",
            RecordEntry.孩妈得粮 => "relief_food",
            RecordEntry.云香送药 => "relief_medicine",
            RecordEntry.获得金锁技能 => "got_bixiejinsuo",
            _ => null,
        };
        if (name is null || GameDataScript.SwitchRecord(entry) is not { } flag) return null;
        return s_setters.GetOrAdd(entry, _ => () => DialogueSystem.Current.Variables.Set(name, flag()));
    }
}
