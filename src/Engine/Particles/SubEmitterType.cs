namespace Engine.Particles;

/// <summary>When a sub-emitter fires: at each particle's birth, death or collision, or only from code.</summary>
public enum SubEmitterType
{
    Birth,
    Death,
    Collision,
    Manual,
}
