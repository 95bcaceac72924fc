namespace Engine.Particles;

/// <summary>A system that emits <see cref="Count"/> particles where a particle of its parent is born, dies or hits.</summary>
public sealed class SubEmitter
{
    public ParticleSystem? System;
    public SubEmitterType Type = SubEmitterType.Death;
    public int Count = 5;
}
