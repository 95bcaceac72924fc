using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The host's sound engine: events posted on objects and stopped with fades, global states that pick music
/// and ambience loops, per-object switches, parameters acting on bus gains, pause and resume of every voice.
/// It keeps all bookkeeping itself on the unscaled clock, so it works the same with no output (silence).
/// </summary>
public sealed partial class AudioSystem : IFrameSystem
{
    /// <summary>Where the bank is read from at start-up.</summary>
    public const string DefaultBankKey = "audio/SoundBank";

    private readonly EngineHost _host;
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _freeVoices = new();
    private readonly RandomSource _random = new(1);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private int _nextHandle = 1;

    internal AudioSystem(EngineHost host)
    {
        _host = host;
        _global = new AudioObject(0, null, "Global");
        var file = host.Resources.Root.Find(DefaultBankKey, ".json");
        Bank = file is null ? new SoundBank() : SoundBankReader.Read(ResourceLibrary.ReadText(file), host.Resources.Root, DefaultBankKey);
        ApplyParameterDefaults();
        host.AddSystem(FramePhase.PreRender, this);
    }

    /// <summary>The audio system of a host, made on first use.</summary>
    public static AudioSystem Of(EngineHost host) => host.GetOrAddService(static h => new AudioSystem(h));

    /// <summary>The audio system of the current host.</summary>
    public static AudioSystem Current => Of(EngineHost.Current);

    /// <summary>The bank in use.</summary>
    public SoundBank Bank { get; private set; }

    /// <summary>The device output; null plays nothing (tests, machines without sound).</summary>
    public IAudioOutput? Output { get; private set; }

    /// <summary>Receives every call in order (the recording sink of tests); null records nothing.</summary>
    public IAudioCallSink? Sink { get; set; }

    /// <summary>Plugs in a device output; voices already playing are started on it. Null unplugs (silence).</summary>
    public void SetOutput(IAudioOutput? output)
    {
        if (ReferenceEquals(Output, output)) return;
        for (int i = 0; i < _voices.Count; i++) StopOutput(_voices[i]);
        Output = output;
        if (output is null) return;
        for (int i = 0; i < _voices.Count; i++)
        {
            StartOutput(_voices[i]);
            if (_voices[i].Paused && _voices[i].OutputStarted) output.Pause(_voices[i].Handle);
        }
    }

    /// <summary>Replaces the bank: every voice stops at once, states and parameters keep their values.</summary>
    public void UseBank(SoundBank bank)
    {
        for (int i = 0; i < _voices.Count; i++) Finish(_voices[i]);
        RemoveFinished();
        Bank = bank;
        ApplyParameterDefaults();
    }

    /// <summary>The audio clock: real seconds since start-up, untouched by the time scale.</summary>
    private double Now => _host.Clock.UnscaledTime;

    void IFrameSystem.Run(FramePhase phase) => Update();

    /// <summary>Advances every voice to the current unscaled time; runs once per frame before drawing.</summary>
    internal void Update()
    {
        RunPendingEmitterStops();
        var buses = Bank._buses;
        for (int i = 0; i < buses.Count; i++)
        {
            var b = buses[i];
            b.EffectiveGain = b.Parent < 0 ? b.Gain : b.Gain * buses[b.Parent].EffectiveGain;
        }
        double now = Now;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Finished) continue;
            if (v.IsDone(now))
            {
                Finish(v);
                continue;
            }
            v.Gain = GainOf(v, now);
            if (v.OutputStarted && MathF.Abs(v.Gain - v.SentGain) > 1e-4f)
            {
                v.SentGain = v.Gain;
                Output!.SetGain(v.Handle, v.Gain);
            }
        }
        RemoveFinished();
        ForgetOrphans();
        Output?.Update();
    }

    private float GainOf(Voice v, double now)
    {
        var buses = Bank._buses;
        float bus = (uint)v.Bus < (uint)buses.Count ? buses[v.Bus].EffectiveGain : 1f;
        return v.Volume * bus * v.Fade(now);
    }

    private Voice StartVoice(SoundEvent? ev, SoundAction action, AudioObject owner, AudioClip? clip)
    {
        var v = _freeVoices.Count > 0 ? _freeVoices.Pop() : new Voice();
        v.Begin(Now);
        v.Handle = _nextHandle++;
        v.Event = ev;
        v.Action = action;
        v.Owner = owner;
        v.Clip = clip;
        v.Loop = action.Loop;
        v.Streamed = action.Kind == SoundActionKind.PlayState || action.Loop;
        v.Bus = action.Bus;
        v.Volume = action.Volume;
        owner.VoiceCount++;
        _voices.Add(v);
        v.Gain = GainOf(v, Now);
        StartOutput(v);
        return v;
    }

    private void StartOutput(Voice v)
    {
        if (Output is null || v.Finished || v.Clip?.Path is null) return;
        v.SentGain = v.Gain;
        Output.Start(v.Handle, v.Clip, v.Loop, v.Streamed, v.Gain);
        v.OutputStarted = true;
    }

    private void StopOutput(Voice v)
    {
        if (!v.OutputStarted) return;
        v.OutputStarted = false;
        Output?.Stop(v.Handle);
    }

    private void Finish(Voice v)
    {
        if (v.Finished) return;
        StopOutput(v);
        v.Finished = true;
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Finished)
            {
                _voices[kept++] = v;
                continue;
            }
            v.Owner.VoiceCount--;
            v.Owner = null!;
            v.Event = null;
            v.Action = null;
            v.Clip = null;
            _freeVoices.Push(v);
        }
        if (kept < _voices.Count) _voices.RemoveRange(kept, _voices.Count - kept);
    }

    private void ApplyParameterDefaults()
    {
        foreach (var b in Bank._buses) b.Gain = 1f;
        foreach (var p in Bank._parameters.Values)
            ApplyParameter(p, _parameterValues.TryGetValue(p.Name, out float v) ? v : p.Default);
    }

    /// <summary>Logs a warning the first time a key is seen.</summary>
    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning(message);
    }
}
