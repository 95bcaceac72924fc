using Engine.Animation;
using Engine.Core;

/// <summary>Plays one state on several animators at once (lanterns lit together); empty slots are skipped.</summary>
public class PlayAnimatorList : Behaviour
{
    public List<Animator?> animatorList = [];
    public string animationName = "";

    [SceneCallable]
    public void Play()
    {
        foreach (var animator in animatorList)
            if (animator is not null && animator) animator.Play(animationName);
    }
}
