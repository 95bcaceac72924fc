using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>Lets scene data set the music state; does nothing while no sound manager exists.</summary>
public sealed class MusicStateHelper : Behaviour
{
    /// <summary>Sets the state group "Music" through the sound manager.</summary>
    [SceneCallable]
    public void SetMusicState(SoundManager.MusicState s) => SoundManager.Instance?.SetMusicState(s);
}
