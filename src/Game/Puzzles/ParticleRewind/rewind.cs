using Engine.Core;
using Engine.Particles;
using Engine.Timing;

/// <summary>
/// Runs the particle effect on this object backwards while <see cref="isReversing"/> is set: every physics step
/// the effect is simulated again from its start to two steps before where it stood, so it unwinds step by step.
/// The effect's fixed seed makes every re-simulation give the same particles.
/// </summary>
#pragma warning disable CS8981 // scene data names the component so
public class rewind : Behaviour
{
    public bool isReversing;

    private ParticleSystem? _particles;

    protected override void Awake() => _particles = GetComponent<ParticleSystem>();

    protected override void FixedUpdate()
    {
        if (!isReversing || _particles is null || !_particles) return;
        float back = MathF.Max(0f, _particles.Time - 2f * GameTime.FixedDeltaTime);
        _particles.Stop();
        _particles.Simulate(back, true, true);
        _particles.Play();
    }
}
#pragma warning restore CS8981
