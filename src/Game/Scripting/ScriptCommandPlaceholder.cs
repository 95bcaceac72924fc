using System.Collections.Concurrent;
using Engine.Core;
using Engine.Diagnostics;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Stands in for the commands whose services are not built yet, so that scripts written for them read and run
/// through: each line compiles, object targets are found when the line is read, an argument-less name shares
/// one action, and the action logs once per name and lets a holding line's thread go on.
/// </summary>
// TODO(ideas): delete once Obj.Idea and 关闭思考次数 compile through idea extraction.
public static class ScriptCommandPlaceholder
{
    private const int Remembered = 8;
    private static readonly ConcurrentDictionary<(string, bool), Action> s_shared = new();
    private static readonly HostLocal<HashSet<string>?> s_logged = new();
    private static readonly HostLocal<List<string>?> s_last = new();

    /// <summary>The names that most recently ran a placeholder, newest last.</summary>
    public static IReadOnlyList<string> LastNames => s_last.Value ??= [];

    /// <summary>The one shared action of an argument-less name.</summary>
    public static Action Shared(string name, bool pausing) => s_shared.GetOrAdd((name, pausing), static key => () => Run(key.Item1, key.Item2));

    /// <summary>A new action for a line that takes arguments (its match and its target are kept).</summary>
    public static Action Line(string name, bool pausing, CommandLine match, GameObject? target) => () => Run(name, pausing);

    private static void Run(string name, bool pausing)
    {
        var last = s_last.Value ??= [];
        if (last.Count == 0 || last[^1] != name)
        {
            last.Remove(name);
            last.Add(name);
            if (last.Count > Remembered) last.RemoveAt(0);
        }
        if ((s_logged.Value ??= []).Add(name)) Log.Info($"'{name}' is not built yet");
        if (pausing) PausibleScripting.Running?.ResumeScripting();
    }
}
