using System.Numerics;
using Engine.Maths;

namespace Engine.Particles;

/// <summary>One live particle, in world space. <see cref="RemainingLifetime"/> counts down to 0.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Extra velocity of the velocity-over-lifetime module, picked between its two constants at birth.</summary>
    public Vector3 AnimatedVelocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;
    public uint RandomSeed;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime <= 0f ? 1f : 1f - RemainingLifetime / StartLifetime;
}
