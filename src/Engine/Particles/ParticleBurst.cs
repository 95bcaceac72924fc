namespace Engine.Particles;

/// <summary>A number of particles emitted at once at a time of the system's cycle, repeated <see cref="Cycles"/> times.</summary>
public sealed class ParticleBurst
{
    public float Time;
    public int Count = 10;
    public int Cycles = 1;
    public float Interval = 0.01f;
}
