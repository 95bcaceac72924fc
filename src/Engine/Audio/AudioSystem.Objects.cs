using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

public sealed partial class AudioSystem
{
    private readonly AudioObject _global;
    private readonly Dictionary<long, AudioObject> _objects = [];
    private readonly List<AudioObject> _objectList = [];
    private readonly List<SoundEventComponent> _pendingStops = [];

    /// <summary>The enabled listener (the one on the main camera), or null.</summary>
    public AudioListener? Listener { get; private set; }

    /// <summary>Where sound is heard from: the listener's position plus its offset (the origin without one).</summary>
    public Vector3 ListenerPosition => Listener is { } l && l.IsAlive ? l.Transform.Position + l.Offset : Vector3.Zero;

    /// <summary>Registers an object under a name (posting on an object registers it under its own name).</summary>
    public void RegisterObject(GameObject go, string name)
    {
        var o = ObjectFor(go);
        o.Name = name ?? "";
    }

    /// <summary>Sets an object's audio position and its front and top vectors.</summary>
    public void SetPosition(GameObject go, Vector3 position, Vector3 front, Vector3 top)
    {
        var o = ObjectFor(go);
        o.Position = position;
        o.Front = front;
        o.Top = top;
    }

    /// <summary>An object's last audio position (kept after the object is gone while its voices play); false if unknown.</summary>
    public bool TryGetPosition(GameObject go, out Vector3 position)
    {
        position = default;
        if (!_objects.TryGetValue(go.InstanceId, out var o)) return false;
        position = o.Position;
        return true;
    }

    /// <summary>Number of live voices, cross-fade tails included.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>A snapshot of the voice at <paramref name="index"/> (0 ≤ index &lt; <see cref="VoiceCount"/>), in start order.</summary>
    public VoiceInfo GetVoice(int index)
    {
        var v = _voices[index];
        double now = Now;
        return new VoiceInfo(v.Handle, v.Event?.Name ?? "", v.Owner.Name, v.Owner.Id, v.Clip?.Key ?? "", v.Position(now),
            v.Gain, Bank._buses[v.Bus].Name, v.Loop, v.Paused, v.Stopping, v.IsTail);
    }

    /// <summary>
    /// Stops, with no fade, every sound-event component and ambient emitter in a scene (null: every loaded
    /// scene) except those on objects named in <paramref name="spared"/>.
    /// </summary>
    public void StopEmitters(Scene? scene, ReadOnlySpan<string> spared)
    {
        foreach (var c in _host.World.FindAll<SoundEventComponent>(includeInactive: true))
        {
            var go = c.GameObject;
            if (scene is not null && go.Scene != scene) continue;
            bool keep = false;
            foreach (var name in spared) keep |= string.Equals(go.Name, name, StringComparison.Ordinal);
            if (!keep) c.Stop();
        }
    }

    internal void SetListener(AudioListener listener) => Listener = listener;

    internal void ClearListener(AudioListener listener)
    {
        if (Listener == listener) Listener = null;
    }

    /// <summary>
    /// An emitter's stop on disable waits for the audio update: if its object was destroyed meanwhile (a
    /// scene change), the voice outlives it instead, so music can carry into the next scene.
    /// </summary>
    internal void QueueEmitterStop(SoundEventComponent emitter)
    {
        if (!_pendingStops.Contains(emitter)) _pendingStops.Add(emitter);
    }

    /// <summary>Takes back a queued stop; true when one was queued (its voice is still playing).</summary>
    internal bool CancelEmitterStop(SoundEventComponent emitter) => _pendingStops.Remove(emitter);

    private void RunPendingEmitterStops()
    {
        for (int i = 0; i < _pendingStops.Count; i++)
        {
            // The component may be gone on its own; only its object's death spares the voice.
            if (_pendingStops[i].Owner is { IsAlive: true } go) StopEvent(_pendingStops[i].EventName, go);
        }
        _pendingStops.Clear();
    }

    private AudioObject ObjectFor(GameObject? go)
    {
        if (go is null) return _global;
        if (_objects.TryGetValue(go.InstanceId, out var o)) return o;
        o = new AudioObject(go.InstanceId, go, go.Name) { Position = go.Transform.Position };
        _objects[go.InstanceId] = o;
        _objectList.Add(o);
        return o;
    }

    private static string NameOf(GameObject? go) => go is null ? "" : go.Name;

    /// <summary>Forgets the records of gone objects once nothing plays on them.</summary>
    private void ForgetOrphans()
    {
        for (int i = _objectList.Count - 1; i >= 0; i--)
        {
            var o = _objectList[i];
            if (o.VoiceCount > 0 || !o.IsOrphan) continue;
            _objects.Remove(o.Id);
            _objectList.RemoveAt(i);
        }
    }
}
