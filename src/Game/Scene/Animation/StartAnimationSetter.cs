using Engine.Animation;
using Engine.Core;
using Tarnwick.Tools;

/// <summary>
/// Starts its object's animator on a named state at a given playback speed (a wheel turning at half speed), and
/// when asked plays it again each time the object is enabled.
/// </summary>
public class StartAnimationSetter : Behaviour
{
    public string animationName = "";
    public bool onEnableSet;
    public float speed = 1f;

    protected override void Start()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        animator.Play(animationName);
        animator.Speed = speed;
    }

    protected override void OnEnable()
    {
        if (!onEnableSet || GetComponent<Animator>() is not { } animator) return;
        TWAnimator.PlayNow(animator, animationName);
        animator.Speed = speed;
    }
}
