using Engine.Animation;

namespace Game.Puzzles;

/// <summary>
/// Animator changes that show at once: the shrine's buttons, arrows, lights and stars are read by the player (and the
/// tests) the frame they change, so every state change or trigger is followed by a zero-time update.
/// </summary>
public static class ShrineAnimators
{
    public static void Play(Animator? animator, string state)
    {
        if (animator is null || !animator) return;
        animator.Play(state);
        animator.Update(0f);
    }

    public static void Trigger(Animator? animator, string trigger)
    {
        if (animator is null || !animator) return;
        animator.SetTrigger(trigger);
        animator.Update(0f);
    }
}
