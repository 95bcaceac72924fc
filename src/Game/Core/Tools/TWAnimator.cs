using Engine.Animation;

namespace Tarnwick.Tools;

/// <summary>Animator setters that skip parameters the controller lacks, so shared code can drive any animator quietly.</summary>
public static class TWAnimator
{
    /// <summary>Sets a float parameter when the animator has a float of that name.</summary>
    public static void UpdateAnimatorFloat(Animator? animator, string name, float value)
    {
        if (animator.HasParameterOfType(name, AnimatorParameterType.Float)) animator!.SetFloat(name, value);
    }

    /// <summary>Sets a bool parameter when the animator has a bool of that name.</summary>
    public static void UpdateAnimatorBool(Animator? animator, string name, bool value)
    {
        if (animator.HasParameterOfType(name, AnimatorParameterType.Bool)) animator!.SetBool(name, value);
    }
}
