using DLCBossBattle;

namespace AnimationQueueSpace;

/// <summary>
/// One scripted attack step, edited in a tuning asset: the animation it plays, the action it triggers and when,
/// its wait and its sound. Runners read steps and never change them.
/// </summary>
public sealed class AnimationQueuer
{
    /// <summary>Animator state played when the step starts; empty plays nothing.</summary>
    public string animationName = "tentacled_attacking";

    /// <summary>Seconds waited at the end of the step.</summary>
    public float delay;

    /// <summary>Wait the played clip's length before the WaitAnimationFinish moment.</summary>
    public bool waitAnimationFinish;

    public EventTimming timming = EventTimming.AtAnimationStart;

    public BossActionType animationEvent = BossActionType.TeleportToRoof;

    /// <summary>Post <see cref="SoundEventName"/> when the step starts.</summary>
    public bool PlaySoundEvent;

    public string SoundEventName = "";

    /// <summary>Whether the step's timing is one at which its action runs at all.</summary>
    public bool RunsAction => timming is EventTimming.AtAnimationStart or EventTimming.WaitAnimationFinish or EventTimming.AfterDelay;
}
