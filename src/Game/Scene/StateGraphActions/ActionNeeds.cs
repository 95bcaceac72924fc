using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>
/// A row that needs a service or a reference the scene lacks does nothing and says so once per action type and
/// missing thing, so that a content fault neither stalls a graph nor floods the log.
/// </summary>
public static class ActionNeeds
{
    private static readonly HostLocal<HashSet<string>> Reported = new();

    /// <summary><paramref name="found"/>, or null after the one log line naming what <paramref name="action"/> missed.</summary>
    public static T? Have<T>(StateGraphAction action, T? found, string what) where T : class
    {
        if (found is not null) return found;
        var reported = Reported.Value ??= [];
        string name = action.GetType().Name;
        if (reported.Add(name + "/" + what)) Log.Warning($"{name}: the scene has no {what}; nothing done.");
        return null;
    }
}
