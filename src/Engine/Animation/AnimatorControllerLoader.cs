using Engine.Content;
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Reads our controller files (content/animators/NAME.controller.json). The format:
/// <code>
/// {
///   "parameters": { "Speed": { "type": "float", "default": 1 }, "Tap": "trigger", "stage": "int", "Grounded": "bool" },
///   "clips": [ CLIP, ... ],                         // shared clips, named by states
///   "layers": [ {
///     "name": "Base", "default": "idle",            // default: the first state
///     "states": [ {
///       "name": "idle", "clip": "walk" | CLIP,       // a shared clip's name, or one of its own (named after the state)
///       "speed": 1, "speedParameter": "Speed",      // the float parameter multiplies the speed
///       "transitions": [ TRANSITION, ... ],
///       "behaviours": [ { "type": "RegisteredName", "someField": 1 } ]
///     } ],
///     "anyState": [ TRANSITION, ... ]               // tested first, from every state
///   } ]
/// }
/// CLIP = { "name": "walk", "length": 0.8, "loop": true,   // length defaults to the last key, frame or event
///          "frames": [ { "time": 0, "sprite": "sprites/hero/walk_0" } ],
///          "tracks": [ { "path": "child/grandchild", "property": "position.x", "keys": CURVE } ],
///          "events": [ { "time": 0.4, "method": "PlaySfx", "arg": 3 } ] }
/// TRANSITION = { "to": "die", "when": [ "isdead", "!Grounded", "Speed > 0.1", "stage == 2" ],
///                "exitTime": 0.95,                  // normalised; omit for none
///                "toSelf": false }                  // any-state only: may restart the current state
/// </code>
/// Track properties: position.x|y|z, rotation.z (degrees), scale.x|y|z, color.r|g|b|a (the target's sprite
/// renderer), active (the target object), enabled (with "component": a registered behaviour type; the sprite
/// renderer by default); flags are stepped at 0.5. Curves are read by <see cref="AnimationCurveReader"/>. An
/// event's "arg" is read as the receiving method's declared argument type. Conditions: a trigger or bool name
/// alone is "set", "!name" is a false bool, and int and float parameters compare with &gt;, &lt;, == or !=.
/// An override controller names its base and replaces clips by the original clip's name:
/// <code>{ "base": "animators/mind_button", "clips": [ CLIP ], "overrides": { "idle": "idle_en" | CLIP } }</code>
/// Bad entries are logged and skipped; a state or parameter name that is missing stays missing.
/// </summary>
internal sealed class AnimatorControllerLoader
{
    private readonly EngineHost _host;
    private readonly string _source;
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    private AnimatorControllerLoader(EngineHost host, string source)
    {
        _host = host;
        _source = source;
    }

    /// <summary>The controller in <paramref name="root"/>; <paramref name="key"/> names it in log lines and becomes its asset path.</summary>
    public static RuntimeAnimatorController? Read(JsonElement root, string key, EngineHost host)
        => new AnimatorControllerLoader(host, key).Read(root, key);

    private RuntimeAnimatorController? Read(JsonElement root, string key)
    {
        string name = key[(key.LastIndexOf('/') + 1)..];
        if (root.TryGetProperty("clips", out var clips))
            foreach (var c in clips.EnumerateArray())
            {
                var clip = AnimationClipReader.Read(c, "", _host, _source);
                if (!_clips.TryAdd(clip.Name, clip)) Log.Warning($"{_source}: clip '{clip.Name}' is defined twice; the first is kept.");
            }
        if (root.TryGetProperty("base", out var b)) return ReadOverride(root, b.GetString() ?? "", name, key);

        var parameters = ReadParameters(root);
        var layers = new List<AnimatorLayer>();
        if (root.TryGetProperty("layers", out var ls))
            foreach (var l in ls.EnumerateArray())
                if (ReadLayer(l, parameters) is { } layer) layers.Add(layer);
        return new AnimatorController(name, parameters, [.. layers], key);
    }

    private AnimatorOverrideController? ReadOverride(JsonElement root, string baseKey, string name, string key)
    {
        if (AnimatorControllers.Of(_host).Load(baseKey)?.Definition is not { } baseController)
        {
            Log.Warning($"{_source}: base controller '{baseKey}' could not be loaded.");
            return null;
        }
        var result = new AnimatorOverrideController(baseController, name, key);
        if (root.TryGetProperty("overrides", out var ov))
            foreach (var p in ov.EnumerateObject())
            {
                var clip = p.Value.ValueKind == JsonValueKind.String ? SharedClip(p.Value.GetString()!) : AnimationClipReader.Read(p.Value, p.Name, _host, _source);
                if (clip is not null) result[p.Name] = clip;
            }
        return result;
    }

    private AnimatorParameter[] ReadParameters(JsonElement root)
    {
        var list = new List<AnimatorParameter>();
        if (!root.TryGetProperty("parameters", out var ps)) return [];
        foreach (var p in ps.EnumerateObject())
        {
            var v = p.Value;
            string typeName = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            AnimatorParameterType? type = typeName switch
            {
                "float" => AnimatorParameterType.Float,
                "int" => AnimatorParameterType.Int,
                "bool" => AnimatorParameterType.Bool,
                "trigger" => AnimatorParameterType.Trigger,
                _ => null,
            };
            if (type is null)
            {
                Log.Warning($"{_source}: parameter '{p.Name}' has unknown type '{typeName}'; skipped.");
                continue;
            }
            float def = 0f;
            if (v.ValueKind == JsonValueKind.Object && v.TryGetProperty("default", out var d))
                def = d.ValueKind is JsonValueKind.True or JsonValueKind.False ? (d.GetBoolean() ? 1f : 0f) : FiniteNumber.Read(d, 0f, $"{_source}: parameter '{p.Name}' default");
            list.Add(new AnimatorParameter(p.Name, type.Value, def));
        }
        return [.. list];
    }

    private AnimatorLayer? ReadLayer(JsonElement l, AnimatorParameter[] parameters)
    {
        string layerName = l.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "";
        var states = new List<AnimatorState>();
        var sources = new List<JsonElement>();
        if (l.TryGetProperty("states", out var ss))
            foreach (var s in ss.EnumerateArray())
            {
                var state = ReadState(s, parameters);
                if (state is null) continue;
                states.Add(state);
                sources.Add(s);
            }
        if (states.Count == 0)
        {
            Log.Warning($"{_source}: layer '{layerName}' has no states; skipped.");
            return null;
        }
        for (int i = 0; i < states.Count; i++)
        {
            states[i].Transitions = sources[i].TryGetProperty("transitions", out var ts) ? ReadTransitions(ts, states, parameters) : [];
            states[i].Behaviours = sources[i].TryGetProperty("behaviours", out var bs) ? ReadBehaviours(bs) : [];
        }
        int defaultState = 0;
        if (l.TryGetProperty("default", out var d) && IndexOf(states, d.GetString() ?? "") is var di)
        {
            if (di >= 0) defaultState = di;
            else Log.Warning($"{_source}: layer '{layerName}' names a default state '{d.GetString()}' it does not have; the first state is used.");
        }
        var any = l.TryGetProperty("anyState", out var a) ? ReadTransitions(a, states, parameters) : [];
        return new AnimatorLayer(layerName, [.. states], defaultState, any);
    }

    private AnimatorState? ReadState(JsonElement s, AnimatorParameter[] parameters)
    {
        var name = s.TryGetProperty("name", out var n) ? n.GetString() : null;
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"{_source}: a state without a name; skipped.");
            return null;
        }
        AnimationClip? clip = null;
        if (s.TryGetProperty("clip", out var c))
            clip = c.ValueKind == JsonValueKind.String ? SharedClip(c.GetString()!) : AnimationClipReader.Read(c, name, _host, _source);
        float speed = s.TryGetProperty("speed", out var sp) ? FiniteNumber.Read(sp, 1f, $"{_source}: state '{name}' speed") : 1f;
        int speedParameter = -1;
        if (s.TryGetProperty("speedParameter", out var spp))
        {
            speedParameter = ParameterIndex(parameters, spp.GetString() ?? "");
            if (speedParameter >= 0 && parameters[speedParameter].Type != AnimatorParameterType.Float)
            {
                Log.Warning($"{_source}: state '{name}' speed parameter '{spp.GetString()}' is not a float; ignored.");
                speedParameter = -1;
            }
        }
        return new AnimatorState(name, clip, speed, speedParameter);
    }

    private AnimatorTransition[] ReadTransitions(JsonElement list, List<AnimatorState> states, AnimatorParameter[] parameters)
    {
        var result = new List<AnimatorTransition>();
        foreach (var t in list.EnumerateArray())
        {
            var to = t.TryGetProperty("to", out var toEl) ? toEl.GetString() ?? "" : "";
            int dest = IndexOf(states, to);
            if (dest < 0)
            {
                Log.Warning($"{_source}: transition to unknown state '{to}'; skipped.");
                continue;
            }
            var conditions = new List<AnimatorCondition>();
            bool ok = true;
            if (t.TryGetProperty("when", out var when))
                foreach (var w in when.EnumerateArray())
                {
                    if (ParseCondition(w.GetString() ?? "", parameters) is { } cond) conditions.Add(cond);
                    else ok = false;
                }
            if (!ok) continue;
            float? exit = t.TryGetProperty("exitTime", out var e) ? FiniteNumber.Read(e, 1f, $"{_source}: a transition's exitTime") : null;
            bool toSelf = t.TryGetProperty("toSelf", out var self) && self.GetBoolean();
            result.Add(new AnimatorTransition(dest, [.. conditions], exit, toSelf));
        }
        return [.. result];
    }

    private AnimatorCondition? ParseCondition(string text, AnimatorParameter[] parameters)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 1)
        {
            bool negated = parts[0].StartsWith('!');
            var pname = negated ? parts[0][1..] : parts[0];
            int i = ParameterIndex(parameters, pname);
            if (i < 0) return null;
            var type = parameters[i].Type;
            if (type == AnimatorParameterType.Bool || (type == AnimatorParameterType.Trigger && !negated))
                return new AnimatorCondition(i, negated ? AnimatorConditionMode.IfNot : AnimatorConditionMode.If, 0f);
        }
        else if (parts.Length == 3 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float threshold) && float.IsFinite(threshold))
        {
            int i = ParameterIndex(parameters, parts[0]);
            if (i < 0) return null;
            var type = parameters[i].Type;
            AnimatorConditionMode? mode = parts[1] switch
            {
                ">" => AnimatorConditionMode.Greater,
                "<" => AnimatorConditionMode.Less,
                "==" when type == AnimatorParameterType.Int => AnimatorConditionMode.Equals,
                "!=" when type == AnimatorParameterType.Int => AnimatorConditionMode.NotEqual,
                _ => null,
            };
            if (mode is not null && type is AnimatorParameterType.Int or AnimatorParameterType.Float)
                return new AnimatorCondition(i, mode.Value, threshold);
        }
        Log.Warning($"{_source}: condition '{text}' cannot be read; its transition is skipped.");
        return null;
    }

    private StateBehaviourSpec[] ReadBehaviours(JsonElement list)
    {
        var result = new List<StateBehaviourSpec>();
        foreach (var b in list.EnumerateArray())
        {
            var type = b.ValueKind == JsonValueKind.String ? b.GetString() : b.TryGetProperty("type", out var t) ? t.GetString() : null;
            if (string.IsNullOrEmpty(type)) continue;
            result.Add(new StateBehaviourSpec(type, b.ValueKind == JsonValueKind.Object ? b.Clone() : default));
        }
        return [.. result];
    }

    private AnimationClip? SharedClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        Log.Warning($"{_source}: no clip named '{name}'.");
        return null;
    }

    private int ParameterIndex(AnimatorParameter[] parameters, string name)
    {
        for (int i = 0; i < parameters.Length; i++)
            if (parameters[i].Name == name) return i;
        Log.Warning($"{_source}: unknown parameter '{name}'.");
        return -1;
    }

    private static int IndexOf(List<AnimatorState> states, string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return i;
        return -1;
    }
}
