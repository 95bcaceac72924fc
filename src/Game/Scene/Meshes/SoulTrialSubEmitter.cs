using Engine.Core;
using Engine.Particles;

/// <summary>Fires sub-emitter 0 of a particle system at all its particles every frame.</summary>
public class SoulTrialSubEmitter : Behaviour
{
    public ParticleSystem? targetParticleSystem;

    protected override void Update()
    {
        if (targetParticleSystem is not null && targetParticleSystem) targetParticleSystem.TriggerSubEmitter(0);
    }
}
