using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace OrvenaiAnimation;

/// <summary>Plays a state named by the caller on the animator it holds (a gong struck by name).</summary>
public class PlayAnimation : Behaviour
{
    public Animator? animator;

    [SceneCallable]
    public void Play(string animationName)
    {
        if (animator is not null && animator) animator.Play(animationName);
        else Log.Info($"PlayAnimation '{Name}': no animator; '{animationName}' not played.", this);
    }
}
