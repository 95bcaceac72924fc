using Engine.Animation;
using Engine.Core;

/// <summary>Gives its object's animator another look of the same states (the hero holding fire).</summary>
public class PlayerAnimator : Behaviour
{
    public AnimatorOverrideController[] animators = [];

    [SceneCallable]
    public void EquipFire()
    {
        if (animators.Length == 0 || animators[0] is null || GetComponent<Animator>() is not { } animator) return;
        animator.Controller = animators[0];
    }
}
