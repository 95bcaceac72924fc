namespace Engine.Animation;

/// <summary>
/// A named state of a layer: its clip, playback speed, an optional float parameter that multiplies the speed
/// (a negative product plays backwards), its outgoing transitions and the behaviours attached to it.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed, int speedParameter)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public string Name { get; }

    /// <summary>The id that <see cref="Animator.StringToHash"/> gives for the name.</summary>
    public int NameHash { get; }

    /// <summary>The clip as the controller file gives it; an override controller may replace it.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Index of the float parameter multiplying <see cref="Speed"/>, or −1.</summary>
    public int SpeedParameter { get; }

    public AnimatorTransition[] Transitions { get; internal set; } = [];

    /// <summary>The behaviours each animator gets a copy of for this state.</summary>
    public StateBehaviourSpec[] Behaviours { get; internal set; } = [];
}
