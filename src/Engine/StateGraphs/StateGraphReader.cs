using System.Reflection;
using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.StateGraphs;

/// <summary>
/// Reads our graph files:
/// {"start": "Idle", "variables": {"time": 1.5, "done": false},
///  "states": [{"name": "Idle", "actions": [{"type": "Wait", "time": {"var": "time"}, "finishEvent": "go"}],
///              "transitions": {"Init": "Run", "go": "Next"}}]}
/// Action types are looked up in the registry; a parameter given as {"var": name} is bound to that graph variable.
/// Scene objects are named by their slot in the graph component's <see cref="StateGraph.References"/> list
/// (−1 for the graph's own object). Every graph gets its own action instances.
/// </summary>
public static class StateGraphReader
{
    /// <summary>Builds the graph at a resource key, or null (logged) when it is missing or unreadable.</summary>
    public static StateGraphData? Load(string key)
    {
        var host = EngineHost.Current;
        var text = host.Resources.LoadText(key);
        if (text is null) return null;
        try
        {
            using var doc = SceneFileReader.Parse(text.Text);
            return Build(doc.RootElement, new ReadContext(host, key));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"State graph '{key}' could not be read: {e.Message}");
            return null;
        }
    }

    public static StateGraphData Build(JsonElement root, ReadContext ctx)
    {
        var data = new StateGraphData();
        // A state, action, transition or variable of the wrong shape is skipped with a log line; the rest is built.
        if (root.TryGetProperty("variables", out var vars) && vars.ValueKind == JsonValueKind.Object)
            foreach (var v in vars.EnumerateObject())
            {
                if (Plain(v.Value) is { } value) data.Variables.Set(v.Name, value);
                else Log.Warning($"{ctx.Source}: variable '{v.Name}' holds {v.Value.GetRawText()}, which is not a value; skipped.");
            }
        foreach (var s in root.GetProperty("states").EnumerateArray())
        {
            if (s.ValueKind != JsonValueKind.Object || !s.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
            {
                Log.Warning($"{ctx.Source}: a state has no name; skipped.");
                continue;
            }
            var state = new StateGraphState(name.GetString()!);
            if (s.TryGetProperty("actions", out var actions) && actions.ValueKind == JsonValueKind.Array)
                foreach (var a in actions.EnumerateArray()) AddAction(state, a, ctx);
            if (s.TryGetProperty("transitions", out var tr) && tr.ValueKind == JsonValueKind.Object)
                foreach (var t in tr.EnumerateObject())
                {
                    if (t.Value.ValueKind == JsonValueKind.String) state.Transitions[t.Name] = t.Value.GetString()!;
                    else Log.Warning($"{ctx.Source}: transition '{t.Name}' of state '{state.Name}' names no state; skipped.");
                }
            data.States[state.Name] = state;
        }
        data.StartState = root.TryGetProperty("start", out var start) && start.ValueKind == JsonValueKind.String
            ? start.GetString()!
            : data.States.Keys.FirstOrDefault() ?? "";
        while (ctx.Deferred.Count > 0)
        {
            var batch = ctx.Deferred.ToArray();
            ctx.Deferred.Clear();
            foreach (var step in batch) step();
        }
        return data;
    }

    private static void AddAction(StateGraphState state, JsonElement a, ReadContext ctx)
    {
        if (a.ValueKind != JsonValueKind.Object || !a.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            Log.Warning($"{ctx.Source}: an action of state '{state.Name}' has no type name; skipped.");
            return;
        }
        var action = ctx.Host.Registry.CreateAction(type.GetString()!);
        if (action is null) return;
        action.Reset();
        var info = DataTypeInfo.Of(action.GetType());
        var plain = new List<string>();
        foreach (var p in a.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("var", out var varName) && varName.ValueKind == JsonValueKind.String
                && info.Find(p.Name) is { } member)
            {
                state.Bindings.Add((action, member, varName.GetString()!));
                plain.Add(p.Name);
            }
        }
        plain.Add("type");
        ctx.Host.SceneFiles.Values.Apply(action, a, ctx, plain);
        state.Actions.Add(action);
    }

    // A number too large for a float is no value.
    private static object? Plain(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => v.TryGetInt32(out int i) && !v.GetRawText().Contains('.') ? i : float.IsFinite(v.GetSingle()) ? v.GetSingle() : null,
        _ => v.ToString(),
    };
}
