namespace Engine.Audio;

public sealed partial class AudioSystem
{
    private readonly Dictionary<uint, uint> _states = [];
    private readonly Dictionary<string, float> _parameterValues = new(StringComparer.Ordinal);

    /// <summary>The id of a name (FNV-1a of its lower-cased UTF-8); the name is remembered for the reverse table.</summary>
    public uint GetId(string name) => Bank.Names.Remember(name ?? "");

    /// <summary>The name remembered for an id, or null.</summary>
    public string? NameOfId(uint id) => Bank.Names.NameOf(id);

    /// <summary>Adds names (the game's enum value names) to the reverse table, so their ids read back as names.</summary>
    public void RememberNames(IEnumerable<string> names)
    {
        foreach (var n in names) Bank.Names.Remember(n);
    }

    /// <summary>
    /// Sets a state group to a value by name. A value the bank does not declare still becomes the group's
    /// current value but selects silence, with one warning; names are never taken as file paths.
    /// </summary>
    public void SetState(string group, string value)
    {
        group ??= "";
        value ??= "";
        // Recorded as given: ids ignore case, so the reverse table could show another spelling ("NONE" for "None").
        Sink?.Record(new AudioCall(AudioCallKind.SetState, group, value));
        SetState(Bank.Names.Remember(group), Bank.Names.Remember(value), record: false);
    }

    /// <summary>Sets a state group to a value, both given as ids.</summary>
    public void SetState(uint groupId, uint valueId) => SetState(groupId, valueId, record: true);

    /// <summary>The id of the group's current value (0 while nothing set it).</summary>
    public uint GetState(uint groupId) => _states.GetValueOrDefault(groupId);

    /// <summary>The id of the group's current value, by group name.</summary>
    public uint GetState(string group) => GetState(AudioIds.Of(group ?? ""));

    /// <summary>Sets a switch group on an object (null: the global object); later plays on it pick their clip by it.</summary>
    public void SetSwitch(string group, string value, Core.GameObject? on)
    {
        group ??= "";
        value ??= "";
        Sink?.Record(new AudioCall(AudioCallKind.SetSwitch, group, value, NameOf(on)));
        ObjectFor(on).Switches[Bank.Names.Remember(group)] = Bank.Names.Remember(value);
    }

    /// <summary>The id of an object's switch value in a group (0 while unset).</summary>
    public uint GetSwitch(string group, Core.GameObject? on)
        => ObjectFor(on).Switches.GetValueOrDefault(AudioIds.Of(group ?? ""));

    /// <summary>Sets a global parameter; a parameter bound to a bus sets its gain to value ÷ max. Unknown names are kept with one warning.</summary>
    public void SetParameter(string name, float value)
    {
        name ??= "";
        Sink?.Record(new AudioCall(AudioCallKind.SetParameter, name, Number: value));
        _parameterValues[name] = value;
        if (Bank.FindParameter(name) is { } p) ApplyParameter(p, value);
        else WarnOnce("parameter:" + name, $"Audio parameter '{name}' is not in the sound bank; its value is kept but changes nothing.");
    }

    /// <summary>A parameter's last value, its bank default, or 0.</summary>
    public float GetParameter(string name)
        => _parameterValues.TryGetValue(name, out float v) ? v : Bank.FindParameter(name)?.Default ?? 0f;

    private void ApplyParameter(ParameterBinding p, float value)
    {
        if ((uint)p.Bus < (uint)Bank._buses.Count) Bank._buses[p.Bus].Gain = Math.Clamp(value / p.Max, 0f, 1f);
    }

    private void SetState(uint groupId, uint valueId, bool record)
    {
        if (record) Sink?.Record(new AudioCall(AudioCallKind.SetState, IdText(groupId), IdText(valueId)));
        _states[groupId] = valueId;
        var loop = LoopOf(groupId);
        int transitionMs = Bank.FindStateGroup(groupId)?.TransitionMs ?? 0;
        int count = _voices.Count;
        for (int i = 0; i < count; i++)
        {
            var v = _voices[i];
            if (v.Finished || v.IsTail || v.Stopping || v.Action is not { Kind: SoundActionKind.PlayState } a || a.StateGroup != groupId) continue;
            if (v.Clip == loop) continue;
            CrossFade(v, loop, transitionMs);
        }
    }

    /// <summary>The loop a group's current value selects; null for silence (undeclared groups and values warn once).</summary>
    private AudioClip? LoopOf(uint groupId)
    {
        uint valueId = GetState(groupId);
        var group = Bank.FindStateGroup(groupId);
        if (group is null)
        {
            WarnOnce("group:" + groupId, $"State group '{IdText(groupId)}' is not in the sound bank; it selects nothing.");
            return null;
        }
        if (valueId == 0 && !group.TryGetLoop(0, out _)) return null;
        if (group.TryGetLoop(valueId, out var loop)) return loop;
        WarnOnce($"state:{groupId}:{valueId}", $"State '{group.Name}' has no value '{IdText(valueId)}' in the sound bank; it selects nothing.");
        return null;
    }

    /// <summary>The voice goes on with the new loop from its start, fading in, while a tail fades the old one out.</summary>
    private void CrossFade(Voice v, AudioClip? loop, int transitionMs)
    {
        if (v.Clip is not null && transitionMs > 0 && !v.Paused)
        {
            var tail = StartVoice(v.Event, v.Action!, v.Owner, null);
            tail.IsTail = true;
            tail.Clip = v.Clip;
            tail.ClipStart = -v.Position(Now);
            // The tail takes over the old output voice; the instance gets a new one for the new loop.
            (tail.Handle, v.Handle) = (v.Handle, tail.Handle);
            (tail.OutputStarted, v.OutputStarted) = (v.OutputStarted, false);
            tail.SentGain = v.SentGain;
            BeginStop(tail, transitionMs, FadeCurve.Linear);
        }
        else StopOutput(v);
        double e = v.Elapsed(Now);
        v.Clip = loop;
        v.ClipStart = e;
        v.FadeInStart = e;
        v.FadeInLength = v.Paused ? 0 : transitionMs / 1000.0;
        v.Gain = GainOf(v, Now);
        StartOutput(v);
        if (v.Paused && v.OutputStarted) Output!.Pause(v.Handle);
    }

    private string IdText(uint id) => Bank.Names.NameOf(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
