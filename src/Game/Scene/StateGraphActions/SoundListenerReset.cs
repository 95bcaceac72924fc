using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Restarts the main camera's listener, registers <see cref="soundObject"/> with the audio engine under its name
/// and place, and pauses and resumes every sound. Without a sound object the registration is skipped with a log
/// line; the listener and the pause and resume still happen.
/// </summary>
public class SoundListenerReset : StateGraphAction
{
    public int soundObject = GraphSlot.None;

    public override void OnEnter()
    {
        if (Camera.Main?.GetComponent<AudioListener>() is { } listener)
        {
            listener.Enabled = false;
            listener.Enabled = true;
        }
        var audio = AudioSystem.Current;
        if (GraphSlot.Object(this, soundObject) is { } target)
        {
            audio.RegisterObject(target, target.Name);
            var t = target.Transform;
            audio.SetPosition(target, t.Position, Vector3.Transform(Vector3.UnitZ, t.Rotation), t.Up);
        }
        else Log.Warning("SoundListenerReset: no sound object is set; only the listener and the sounds are reset.");
        if (SoundManager.Instance is { } sound)
        {
            sound.Get("PauseAll").Post(sound.GameObject);
            sound.Get("ResumeAll").Post(sound.GameObject);
        }
        Finish();
    }
}
