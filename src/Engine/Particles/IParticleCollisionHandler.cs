using Engine.Core;

namespace Engine.Particles;

/// <summary>A behaviour on an object hit by particles of a system with collisions on; the other object is the system's object.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(GameObject other);
}
