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

    /// <summary>Plays <paramref name="state"/> from its start and evaluates it at once, so the clip read next is the new state's.</summary>
    public static void PlayNow(Animator? animator, string? state)
    {
        if (animator is null || !animator || string.IsNullOrEmpty(state)) return;
        animator.Play(state, 0, 0f);
        animator.Update(0f);
    }

    /// <summary>The length of the first clip now playing on layer 0, or 0 without one.</summary>
    public static float CurrentClipLength(Animator? animator)
        => animator is not null && animator && animator.GetCurrentClip(0) is { } clip ? clip.Length : 0f;

    /// <summary>The length of the first (or, with <paramref name="last"/>, the last) clip named <paramref name="name"/> among the
    /// animator controller's clips; 0 when it has none of that name.</summary>
    public static float ClipLength(Animator? animator, string name, bool last = false)
    {
        float length = 0f;
        if (animator is null || !animator || animator.Controller?.AnimationClips is not { } clips) return 0f;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name != name) continue;
            length = clips[i].Length;
            if (!last) break;
        }
        return length;
    }
}
