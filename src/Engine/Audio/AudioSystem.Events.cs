using Engine.Core;

namespace Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>
    /// Posts an event on an object (null: the global object) and runs its actions. An empty name is a silent
    /// event; an unknown one is silent with one warning per name. Returns whether the bank knows the event.
    /// </summary>
    public bool PostEvent(string? name, GameObject? on = null)
    {
        name ??= "";
        Sink?.Record(new AudioCall(AudioCallKind.Post, name, ObjectName: NameOf(on)));
        if (name.Length == 0) return false;
        var ev = Bank.FindEvent(name);
        if (ev is null)
        {
            WarnOnce(name, $"Sound event '{name}' is not in the sound bank; it stays silent.");
            return false;
        }
        var owner = ObjectFor(on);
        bool keepRunning = ev.SingleInstance && AdoptRunning(ev, owner);
        var actions = ev.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            switch (a.Kind)
            {
                case SoundActionKind.Play when !keepRunning:
                    if (PickClip(a, owner) is { } clip) StartVoice(ev, a, owner, clip);
                    break;
                case SoundActionKind.PlayState when !keepRunning:
                    StartVoice(ev, a, owner, LoopOf(a.StateGroup));
                    break;
                case SoundActionKind.Stop:
                    foreach (var target in a.Targets) StopVoices(target, a.Global ? null : owner, a.FadeMs, a.Curve);
                    break;
                case SoundActionKind.SetState:
                    SetState(a.StateGroup, Bank.Names.Remember(a.StateValue), record: false);
                    break;
                case SoundActionKind.PauseAll:
                    PauseVoices();
                    break;
                case SoundActionKind.ResumeAll:
                    ResumeVoices();
                    break;
            }
        }
        RemoveFinished();
        return true;
    }

    /// <summary>
    /// Stops an event's voices on an object (null: the global object) over <paramref name="fadeMs"/> milliseconds
    /// along <paramref name="curve"/>. Voices whose object is gone are still found. Empty or unknown names do nothing.
    /// </summary>
    public void StopEvent(string? name, GameObject? on = null, int fadeMs = 0, FadeCurve curve = FadeCurve.Linear)
    {
        name ??= "";
        Sink?.Record(new AudioCall(AudioCallKind.Stop, name, ObjectName: NameOf(on), Number: fadeMs, Curve: curve));
        if (name.Length == 0) return;
        if (Bank.FindEvent(name) is null)
        {
            WarnOnce(name, $"Sound event '{name}' is not in the sound bank; it stays silent.");
            return;
        }
        long id = on is null ? 0 : on.InstanceId;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.IsTail && v.Owner.Id == id && v.Event is { } e && string.Equals(e.Name, name, StringComparison.Ordinal)) BeginStop(v, fadeMs, curve);
        }
        RemoveFinished();
    }

    /// <summary>Pauses every playing voice (posts made later play normally).</summary>
    public void PauseAll()
    {
        Sink?.Record(new AudioCall(AudioCallKind.PauseAll, ""));
        PauseVoices();
    }

    /// <summary>Resumes every paused voice where it was.</summary>
    public void ResumeAll()
    {
        Sink?.Record(new AudioCall(AudioCallKind.ResumeAll, ""));
        ResumeVoices();
    }

    /// <summary>Whether a voice of the event plays (or fades out) on the object; voices of gone objects count.</summary>
    public bool IsPlaying(string name, GameObject? on = null)
    {
        long id = on is null ? 0 : on.InstanceId;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Finished && !v.IsTail && v.Owner.Id == id && v.Event is { } e && string.Equals(e.Name, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private void StopVoices(string name, AudioObject? owner, int fadeMs, FadeCurve curve)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.IsTail || (owner is not null && v.Owner != owner)) continue;
            if (v.Event is { } e && string.Equals(e.Name, name, StringComparison.Ordinal)) BeginStop(v, fadeMs, curve);
        }
    }

    private void BeginStop(Voice v, int fadeMs, FadeCurve curve)
    {
        if (v.Finished) return;
        double now = Now;
        double length = fadeMs / 1000.0;
        // A paused voice is already silent; a fade it could not play would only hold it back.
        if (length <= 0 || v.Paused)
        {
            Finish(v);
            return;
        }
        double e = v.Elapsed(now);
        if (v.Stopping && v.FadeOutStart + v.FadeOutLength <= e + length) return;
        v.Stopping = true;
        v.FadeOutStart = e;
        v.FadeOutLength = length;
        v.FadeOutCurve = curve;
    }

    /// <summary>A single-instance event already playing keeps its voice; the new poster takes it over when the old object is gone.</summary>
    private bool AdoptRunning(SoundEvent ev, AudioObject owner)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Finished || v.Stopping || v.IsTail || v.Event != ev) continue;
            if (v.Owner != owner && v.Owner.IsOrphan) Move(v, owner);
            return true;
        }
        return false;
    }

    private void Move(Voice v, AudioObject owner)
    {
        var old = v.Owner;
        for (int i = 0; i < _voices.Count; i++)
        {
            // Tails of the same instance move along, so a later stop on the new object silences them too.
            var other = _voices[i];
            if (other != v && !(other.IsTail && other.Owner == old && other.Event == v.Event)) continue;
            old.VoiceCount--;
            other.Owner = owner;
            owner.VoiceCount++;
        }
    }

    private AudioClip? PickClip(SoundAction a, AudioObject owner)
    {
        var clips = a.Clips;
        if (a.SwitchGroup != 0 && owner.Switches.TryGetValue(a.SwitchGroup, out uint value) && a.SwitchCases is { } cases && cases.TryGetValue(value, out var chosen))
            clips = chosen;
        return clips.Length switch
        {
            0 => null,
            1 => clips[0],
            _ => clips[_random.Range(0, clips.Length)],
        };
    }

    private void PauseVoices()
    {
        double now = Now;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Paused || v.Finished) continue;
            v.Pause(now);
            if (v.OutputStarted) Output!.Pause(v.Handle);
        }
    }

    private void ResumeVoices()
    {
        double now = Now;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Paused) continue;
            v.Resume(now);
            if (v.OutputStarted) Output!.Resume(v.Handle);
        }
    }
}
