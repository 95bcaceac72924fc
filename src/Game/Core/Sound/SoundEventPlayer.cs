using Engine.Audio;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>Plays and stops sounds on its own object by index into its list or by name, when scene data calls it.</summary>
public sealed class SoundEventPlayer : Behaviour
{
    /// <summary>How long the component's stops fade, in milliseconds (linear).</summary>
    public const int StopFadeMs = 200;

    /// <summary>The sound names the index operations use.</summary>
    public string[]? SFXNames;

    /// <summary>Posts the sound at <paramref name="index"/> on this object; an index outside the list or an unset entry does nothing.</summary>
    [SceneCallable]
    public void PlaySound(int index)
    {
        if (NameAt(index) is { } name) SoundDatabasePlay(name);
    }

    /// <summary>Stops the sound at <paramref name="index"/> on this object (200 ms fade); an index outside the list or an unset entry does nothing.</summary>
    [SceneCallable]
    public void StopSound(int index)
    {
        if (NameAt(index) is { } name) SoundDatabaseStop(name);
    }

    /// <summary>Posts the named sound on this object.</summary>
    [SceneCallable]
    public void SoundDatabasePlay(string sound) => SoundManager.Instance?.Get(sound).Post(GameObject);

    /// <summary>Stops the named sound on this object over 200 ms.</summary>
    [SceneCallable]
    public void SoundDatabaseStop(string event_name) => SoundManager.Instance?.Get(event_name).Stop(GameObject, StopFadeMs, FadeCurve.Linear);

    private string? NameAt(int index) => SFXNames is { } names && (uint)index < (uint)names.Length ? names[index] : null;
}
