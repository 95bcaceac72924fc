using Engine.Audio;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>Plays and stops sounds on its own object by index into its list or by name, when scene data calls it.</summary>
public sealed class SoundListPlayer : Behaviour
{
    /// <summary>The sound names the index operations use.</summary>
    public List<string> soundNames = [];

    /// <summary>Posts the sound at <paramref name="soundIndex"/> on this object; indexes outside the list are ignored.</summary>
    [SceneCallable]
    public void DatabasePlaySound(int soundIndex)
    {
        if (NameAt(soundIndex) is { } name) DatabaseEvent(name);
    }

    /// <summary>Stops the sound at <paramref name="soundIndex"/> on this object (200 ms fade); indexes outside the list are ignored.</summary>
    [SceneCallable]
    public void DatabaseStopSound(int soundIndex)
    {
        if (NameAt(soundIndex) is { } name) StopDatabaseEvent(name);
    }

    /// <summary>Posts the named sound on this object.</summary>
    [SceneCallable]
    public void DatabaseEvent(string event_name) => SoundManager.Instance?.Get(event_name).Post(GameObject);

    /// <summary>Stops the named sound on this object over 200 ms.</summary>
    [SceneCallable]
    public void StopDatabaseEvent(string event_name)
        => SoundManager.Instance?.Get(event_name).Stop(GameObject, SoundEventPlayer.StopFadeMs, FadeCurve.Linear);

    private string? NameAt(int index) => soundNames is { } names && (uint)index < (uint)names.Count ? names[index] : null;
}
