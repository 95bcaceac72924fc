using Engine.Animation;
using Engine.Core;
using Engine.Particles;

/// <summary>A pond that ripples (its animator's trigger "hit") when a particle strikes its collider.</summary>
public class SoulHit : Behaviour, IParticleCollisionHandler
{
    public Animator? pondAnimator;

    public void OnParticleCollision(GameObject other)
    {
        if (pondAnimator is not null && pondAnimator) pondAnimator.SetTrigger("hit");
    }
}
