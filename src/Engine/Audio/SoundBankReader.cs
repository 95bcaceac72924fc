/*
 * Turns sound bank JSON into a filled SoundBank, one section at a time. Buses come first because
 * parameters and actions store bus indexes, then parameters, states, switch names and events. The
 * section readers write straight into the bank's internal tables and share its clip table, so
 * states and events that use the same key get the same AudioClip. Lookups of single entries log
 * and fall back, while JSON of an unexpected shape throws up to Read, which drops everything read
 * so far.
 */
using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Reads our sound bank file. Bad entries (unknown bus, missing clip, duplicate name, unknown action) are
/// logged once and skipped or defaulted; a file that does not parse gives an empty bank.
/// </summary>
public static class SoundBankReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads bank text; clip keys are resolved under <paramref name="content"/> and their WAV headers read.</summary>
    public static SoundBank Read(string json, ContentRoot content, string source)
    {
        var bank = new SoundBank();
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            if (root.TryGetProperty("buses", out var buses)) ReadBuses(bank, buses, source);
            // BusIndex gives −1 when no bus is called "SFX", and Max turns that into 0, the Master
            // bus. This has to run after ReadBuses and before the parameters and events, whose Bus
            // lookups fall back to it.
            bank.DefaultBus = Math.Max(0, bank.BusIndex("SFX"));
            if (root.TryGetProperty("parameters", out var ps)) ReadParameters(bank, ps, source);
            if (root.TryGetProperty("states", out var states)) ReadStates(bank, states, content, source);
            if (root.TryGetProperty("switches", out var switches))
                foreach (var s in switches.EnumerateArray())
                {
                    // Switch groups leave nothing in the bank but their names; the clips for each
                    // value come from the "cases" of play actions.
                    bank.Names.Remember(Text(s, "group"));
                    if (s.TryGetProperty("values", out var vs))
                        foreach (var v in vs.EnumerateArray()) bank.Names.Remember(v.GetString() ?? "");
                }
            if (root.TryGetProperty("events", out var events)) ReadEvents(bank, events, content, source);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // JsonElement throws InvalidOperationException when a value has the wrong kind, so
            // "events" written as an object, or a number in a clip list, ends up here too. The
            // half-filled bank is dropped for a fresh one that knows only Master.
            Log.Error($"Sound bank '{source}' could not be read ({e.Message}); every event is silent.");
            return new SoundBank();
        }
        return bank;
    }

    private static void ReadBuses(SoundBank bank, JsonElement buses, string source)
    {
        foreach (var b in buses.EnumerateArray())
        {
            string name = Text(b, "name");
            // The SoundBank constructor has already put Master at index 0, so a file that lists it
            // lands here and is skipped without a warning.
            if (name.Length == 0 || bank._busIndex.ContainsKey(name))
            {
                if (name != "Master") Log.Warning($"Sound bank '{source}': bus '{name}' is unnamed or declared twice; skipped.");
                continue;
            }
            string parentName = Text(b, "parent", "Master");
            // Only buses already added can be found, so a parent's index is always lower than its
            // child's and the tree can't contain a cycle. A bus that names itself as parent goes
            // under Master.
            int parent = bank.BusIndex(parentName);
            if (parent < 0)
            {
                Log.Warning($"Sound bank '{source}': bus '{name}' names parent '{parentName}', which is not declared before it; it hangs under Master.");
                parent = 0;
            }
            // The count is read before the Add, so it equals the new bus's position in the list: 1
            // for the first bus after Master.
            bank._busIndex[name] = bank._buses.Count;
            bank._buses.Add(new AudioBus(name, parent));
        }
    }

    private static void ReadParameters(SoundBank bank, JsonElement ps, string source)
    {
        foreach (var p in ps.EnumerateArray())
        {
            string name = Text(p, "name");
            int bus = Bus(bank, p, source, name);
            float max = Number(p, "max", 100f);
            // Max is the divisor of the gain, so zero or a negative number is replaced by 100.
            // With a max of 50 and no default, the parameter starts at 50, which is full gain.
            var binding = new ParameterBinding(name, bus, max > 0f ? max : 100f, Number(p, "default", max));
            if (!bank._parameters.TryAdd(name, binding)) Log.Warning($"Sound bank '{source}': parameter '{name}' declared twice; the first is kept.");
            bank.Names.Remember(name);
        }
    }

    private static void ReadStates(SoundBank bank, JsonElement states, ContentRoot content, string source)
    {
        foreach (var s in states.EnumerateArray())
        {
            string group = Text(s, "group");
            // A value that is not a string, such as null, is stored with a null clip: declared,
            // but silent. A string always gives an AudioClip, even when its file is missing.
            var values = new Dictionary<uint, AudioClip?>();
            if (s.TryGetProperty("values", out var vs))
                foreach (var v in vs.EnumerateObject())
                    values[bank.Names.Remember(v.Name)] = v.Value.ValueKind == JsonValueKind.String ? Clip(bank, content, v.Value.GetString()!, source) : null;
            var g = new StateGroup(group, (int)Number(s, "fadeMs", 0f), values);
            bank.Names.Remember(group);
            if (!bank._states.TryAdd(g.Id, g)) Log.Warning($"Sound bank '{source}': state group '{group}' declared twice; the first is kept.");
        }
    }

    private static void ReadEvents(SoundBank bank, JsonElement events, ContentRoot content, string source)
    {
        // One list serves every event; the spread below copies it into a new array, so clearing it
        // leaves earlier events intact.
        var actions = new List<SoundAction>();
        foreach (var e in events.EnumerateArray())
        {
            string name = Text(e, "name");
            if (name.Length == 0 || bank._events.ContainsKey(name))
            {
                Log.Warning($"Sound bank '{source}': event '{name}' is unnamed or declared twice; skipped.");
                continue;
            }
            actions.Clear();
            if (e.TryGetProperty("actions", out var list))
                foreach (var a in list.EnumerateArray())
                    if (ReadAction(bank, a, content, source, name) is { } action) actions.Add(action);
            // An event whose actions were all skipped is still stored, so FindEvent finds it and
            // posting it runs nothing.
            bank._events[name] = new SoundEvent(name, Flag(e, "singleInstance"), [.. actions]);
            bank._eventOrder.Add(name);
            bank.Names.Remember(name);
        }
    }

    private static SoundAction? ReadAction(SoundBank bank, JsonElement a, ContentRoot content, string source, string eventName)
    {
        // A missing or non-string type counts as "play". The match is case-sensitive, so "Play" is
        // an unknown type.
        string type = Text(a, "type", "play");
        switch (type)
        {
            case "play":
                return new SoundAction
                {
                    Kind = SoundActionKind.Play,
                    Clips = Clips(bank, a, content, source),
                    SwitchGroup = a.TryGetProperty("switch", out var sw) ? bank.Names.Remember(sw.GetString() ?? "") : 0,
                    SwitchCases = a.TryGetProperty("cases", out var cases) ? Cases(bank, cases, content, source) : null,
                    Loop = Flag(a, "loop"),
                    Bus = Bus(bank, a, source, eventName),
                    Volume = Math.Clamp(Number(a, "volume", 1f), 0f, 1f),
                };
            case "playState":
                // No clips are read here, since the loop comes from the state group's current
                // value.
                return new SoundAction
                {
                    Kind = SoundActionKind.PlayState,
                    StateGroup = bank.Names.Remember(Text(a, "group")),
                    Loop = true,
                    Bus = Bus(bank, a, source, eventName),
                    Volume = Math.Clamp(Number(a, "volume", 1f), 0f, 1f),
                };
            case "stop":
                // Target names are not checked against the bank, so an action may stop an event
                // listed further down.
                var targets = new List<string>();
                if (a.TryGetProperty("events", out var ev))
                    foreach (var t in ev.EnumerateArray()) targets.Add(t.GetString() ?? "");
                // The curve name is matched case-sensitively: "SCurve" is accepted, "scurve"
                // quietly becomes Linear.
                return new SoundAction
                {
                    Kind = SoundActionKind.Stop,
                    Targets = [.. targets],
                    Global = Flag(a, "global"),
                    FadeMs = (int)Number(a, "fadeMs", 0f),
                    Curve = Enum.TryParse<FadeCurve>(Text(a, "curve", "Linear"), out var c) ? c : FadeCurve.Linear,
                };
            case "setState":
                return new SoundAction { Kind = SoundActionKind.SetState, StateGroup = bank.Names.Remember(Text(a, "group")), StateValue = Text(a, "value") };
            case "pauseAll":
                return new SoundAction { Kind = SoundActionKind.PauseAll };
            case "resumeAll":
                return new SoundAction { Kind = SoundActionKind.ResumeAll };
            default:
                Log.Warning($"Sound bank '{source}': event '{eventName}' has an action of unknown type '{type}'; skipped.");
                return null;
        }
    }

    private static Dictionary<uint, AudioClip[]> Cases(SoundBank bank, JsonElement cases, ContentRoot content, string source)
    {
        var map = new Dictionary<uint, AudioClip[]>();
        foreach (var c in cases.EnumerateObject()) map[bank.Names.Remember(c.Name)] = ClipList(bank, c.Value, content, source);
        return map;
    }

    private static AudioClip[] Clips(SoundBank bank, JsonElement a, ContentRoot content, string source)
        => a.TryGetProperty("clips", out var clips) ? ClipList(bank, clips, content, source) : [];

    private static AudioClip[] ClipList(SoundBank bank, JsonElement list, ContentRoot content, string source)
    {
        // Each entry fills its slot, so a missing clip stays among the choices as silence.
        var result = new AudioClip[list.GetArrayLength()];
        int i = 0;
        foreach (var k in list.EnumerateArray()) result[i++] = Clip(bank, content, k.GetString() ?? "", source);
        return result;
    }

    private static AudioClip Clip(SoundBank bank, ContentRoot content, string key, string source)
    {
        // Each key is resolved once and failures are cached too, which keeps the warnings below to
        // one per key.
        if (bank._clips.TryGetValue(key, out var known)) return known;
        string? path = content.Find(key, ".wav", ".ogg");
        ClipFormat info = default;
        if (path is null) Log.Warning($"Sound bank '{source}': clip '{key}' not found; it plays as silence.");
        else if (!(path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? OggVorbisHeader.TryRead(path, out info) : WavHeader.TryRead(path, out info)))
        {
            Log.Warning($"Sound bank '{source}': clip '{key}' is not a readable PCM WAV or Ogg Vorbis file; it plays as silence.");
            // A failed read leaves info at its default, so the clip's length is 0 and a one-shot
            // voice of it is done at once.
            path = null;
        }
        var clip = new AudioClip(key, path, info);
        bank._clips[key] = clip;
        return clip;
    }

    private static int Bus(SoundBank bank, JsonElement e, string source, string owner)
    {
        // Leaving out "bus" is normal and not logged; only a name that isn't found is.
        if (!e.TryGetProperty("bus", out var b)) return bank.DefaultBus;
        string name = b.GetString() ?? "";
        int i = bank.BusIndex(name);
        if (i >= 0) return i;
        Log.Warning($"Sound bank '{source}': '{owner}' names unknown bus '{name}'; it plays on the default bus.");
        return bank.DefaultBus;
    }

    /// <summary>
    /// A value of the wrong kind gives the fallback instead of throwing, unlike the bare GetString
    /// calls above.
    /// </summary>
    private static string Text(JsonElement e, string key, string fallback = "")
        => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    private static float Number(JsonElement e, string key, float fallback)
        => e.TryGetProperty(key, out var v) ? FiniteNumber.Read(v, fallback, $"A sound bank's '{key}'") : fallback;

    /// <summary>
    /// Only a literal true counts; "true" in quotes or 1 reads as false.
    /// </summary>
    private static bool Flag(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;
}
