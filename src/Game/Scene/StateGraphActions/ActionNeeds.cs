using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// A row that needs a service or a reference the scene lacks does nothing and says so once per action type and
/// missing thing, so that a content fault neither stalls a graph nor floods the log.
/// </summary>
public static class ActionNeeds
{
    private static readonly HostLocal<HashSet<string>> Reported = new();

    /// <summary>The game manager, or null (logged once) in a scene that has none.</summary>
    public static GameManager? Game(StateGraphAction action) => Have(action, GameManager.HasInstance ? GameManager.Instance : null, "game manager");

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
