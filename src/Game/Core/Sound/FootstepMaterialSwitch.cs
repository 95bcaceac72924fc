using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>
/// A trigger zone that switches the footstep surface of whatever enters it with the wanted tag, on that
/// collider's own object: <see cref="Switch"/> on entering, <see cref="ExitSwitch"/> on leaving.
/// </summary>
public sealed class FootstepMaterialSwitch : Behaviour
{
    /// <summary>The switch group set on the entering object.</summary>
    public string SwitchGroup = "Footstep";

    /// <summary>Only colliders whose object carries exactly this tag are switched.</summary>
    public string TargetTag = "Player";

    /// <summary>The surface given on entering.</summary>
    public SoundManager.GroundMaterial Switch;

    /// <summary>The surface given on leaving.</summary>
    public SoundManager.GroundMaterial ExitSwitch;

    protected override void OnTriggerEnter2D(Collider2D other) => Set(other, Switch);

    protected override void OnTriggerExit2D(Collider2D other) => Set(other, ExitSwitch);

    private void Set(Collider2D other, SoundManager.GroundMaterial material)
    {
        var go = other.GameObject;
        if (go.CompareTag(TargetTag ?? "")) AudioSystem.Current.SetSwitch(SwitchGroup ?? "", material.ToString(), go);
    }
}
