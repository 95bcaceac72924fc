using Engine.Animation;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;

namespace Game.Demo;

/// <summary>
/// Demo: when a moving body enters this object's trigger, posts a sound event here, sets an animator trigger
/// and gives the camera a shake that dies out over <see cref="ShakeSmoothing"/> seconds.
/// </summary>
public sealed class TriggerReaction : Behaviour
{
    /// <summary>Sound bank event posted on this object; empty posts none.</summary>
    public string SoundEvent = "";

    /// <summary>The animator told about the hit; none skips it.</summary>
    public Animator? Animator;

    /// <summary>Trigger parameter set on <see cref="Animator"/>.</summary>
    public string AnimatorTrigger = "";

    /// <summary>The camera follow to shake; none means the main camera's.</summary>
    public CameraFollow2D? CameraFollow;

    /// <summary>Index of the follow's constant-shake preset.</summary>
    public int ShakePreset;

    /// <summary>Seconds of game time over which the shake fades out from full strength.</summary>
    public float ShakeSmoothing = 0.6f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Static scenery overlapping the zone is not a hit.
        if (other.AttachedRigidbody is null) return;
        if (SoundEvent.Length > 0) AudioSystem.Current.PostEvent(SoundEvent, GameObject);
        if (Animator is not null && AnimatorTrigger.Length > 0) Animator.SetTrigger(AnimatorTrigger);
        var follow = CameraFollow ?? CameraFollow2D.Instance;
        if (follow is null) return;
        follow.ConstantShake(ShakePreset);
        follow.StopConstantShaking(ShakeSmoothing);
    }
}
