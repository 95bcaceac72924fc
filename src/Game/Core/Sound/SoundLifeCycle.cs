using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>Plays one sound on its own object while it is enabled: posted on enable, stopped (200 ms fade) on disable.</summary>
public sealed class SoundLifeCycle : Behaviour
{
    /// <summary>The sound name.</summary>
    public string sound = "NPC_pipagui_crazypipa";

    protected override void OnEnable() => SoundManager.Instance?.Get(sound).Post(GameObject);

    protected override void OnDisable()
        => SoundManager.Instance?.Get(sound).Stop(GameObject, SoundEventPlayer.StopFadeMs, FadeCurve.Linear);

    /// <summary>
    /// Recovers the audio side of this object: restarts the main camera's listener when it has one, registers
    /// the object under its name and gives it its world position with the transform's forward and up vectors.
    /// </summary>
    [SceneCallable]
    public void TryReset()
    {
        if (Camera.Main?.GetComponent<AudioListener>() is { } listener && listener)
        {
            listener.Enabled = false;
            listener.Enabled = true;
        }
        var audio = AudioSystem.Current;
        audio.RegisterObject(GameObject, GameObject.Name);
        var t = Transform;
        audio.SetPosition(GameObject, t.Position, t.TransformDirection(System.Numerics.Vector3.UnitZ), t.Up);
    }
}
