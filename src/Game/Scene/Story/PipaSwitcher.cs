using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>Once the hero has been revived, the object shows its pipa-only look.</summary>
public class PipaSwitcher : Behaviour
{
    public Animator? animator;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        if (animator is not null && SaveManager.saveData.m_story.revived) animator.Play("pipa_only");
    }
}
