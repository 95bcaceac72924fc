using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A CPU particle system drawn as quads on its sorting layer. Particles live in world space. Each system has a
/// fixed random seed, so <see cref="Simulate"/> from a restart reproduces exactly the same particles.
/// Modules: duration and looping, start lifetime, speed, size and colour, emission rate and bursts, a circle
/// shape with a direction and spread, gravity, velocity over lifetime (random between two constants), colour
/// and size over lifetime, collisions reported to what they hit, and sub-emitters.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The material name scene data gives particle systems; drawn with the default sprite look.</summary>
    public const string DefaultMaterial = "Particles/Standard Unlit";

    [SerializeField] public float Duration { get; set; } = 5f;
    [SerializeField] public bool Looping { get; set; } = true;
    [SerializeField] public bool PlayOnAwake { get; set; } = true;
    [SerializeField] public int MaxParticles { get; set; } = 1000;
    [SerializeField] public int RandomSeed { get; set; } = 1;
    /// <summary>Steps by the real frame time, so the system moves while the game's time scale is 0.</summary>
    [SerializeField] public bool UseUnscaledTime { get; set; }

    [SerializeField] public Vector2 StartLifetime { get; set; } = new(1f, 1f);
    [SerializeField] public Vector2 StartSpeed { get; set; } = new(2f, 2f);
    [SerializeField] public Vector2 StartSize { get; set; } = new(0.2f, 0.2f);
    [SerializeField] public Color StartColor { get; set; } = Color.White;
    [SerializeField] public float GravityModifier { get; set; }

    [SerializeField] public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts = [];

    [SerializeField] public float ShapeRadius { get; set; }
    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    [SerializeField] public float Direction { get; set; } = 90f;
    [SerializeField] public float Spread { get; set; } = 30f;

    [SerializeField] public bool VelocityOverLifetime { get; set; }
    [SerializeField] public Vector2 VelocityMin { get; set; }
    [SerializeField] public Vector2 VelocityMax { get; set; }

    [SerializeField] public bool ColorOverLifetime { get; set; }
    [SerializeField] public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    [SerializeField] public float EndSizeMultiplier { get; set; } = 1f;

    [SerializeField] public bool Collision { get; set; }
    [SerializeField] public int CollidesWith { get; set; } = -1;
    [SerializeField] public float Bounce { get; set; } = 0.5f;
    /// <summary>Share of a particle's start lifetime lost at each collision (1 kills it).</summary>
    [SerializeField] public float LifetimeLoss { get; set; }

    public List<SubEmitter> SubEmitters = [];

    /// <summary>Destroys the system's object once it has stopped and its last particle is gone (one-shot effects).</summary>
    [SerializeField] public bool DestroyWhenDone { get; set; }

    /// <summary>The particle image; without one particles are plain squares.</summary>
    [SerializeField] public Sprite? Sprite { get; set; }

    private Particle[] _particles = [];
    private ParticleRandom _random;
    private float _emitAccumulator;
    private bool _playing, _paused, _emitting, _begun;

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; set; }

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsStopped => !_playing && !_paused;
    public bool IsEmitting => _emitting && _playing;

    /// <summary>Still emitting or still showing particles (the engine object's own liveness is IsAlive).</summary>
    public bool IsLive => IsEmitting || ParticleCount > 0;

    public ParticleSystem() => MaterialName = DefaultMaterial;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_begun)
        {
            _begun = true;
            Restart();
            if (PlayOnAwake) Play(false);
        }
    }

    protected override void Update()
    {
        if (_paused) return;
        float dt = UseUnscaledTime ? Timing.GameTime.UnscaledDeltaTime : Timing.GameTime.DeltaTime;
        if (dt > 0f && (_playing || ParticleCount > 0))
        {
            Step(dt);
            if (DestroyWhenDone && !IsLive) Destroy(GameObject);
        }
    }

    /// <summary>Starts or resumes emitting (and the child systems with <paramref name="withChildren"/>).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var s in Family(withChildren))
        {
            if (s.IsStopped && s.ParticleCount == 0) s.Restart();
            s._playing = true;
            s._emitting = true;
            s._paused = false;
        }
    }

    /// <summary>Freezes the system where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var s in Family(withChildren))
        {
            s._paused = true;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Family(withChildren))
        {
            s._playing = false;
            s._paused = false;
            s._emitting = false;
            if (clear) s.ParticleCount = 0;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var s in Family(withChildren)) s.ParticleCount = 0;
    }

    /// <summary>
    /// Advances by <paramref name="t"/> seconds in fixed steps, from the start when <paramref name="restart"/>, and
    /// leaves the systems paused. Parents step before children, so sub-emitters see the same births each run.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        var family = Family(withChildren);
        foreach (var s in family)
        {
            if (restart) s.Restart();
            s._playing = true;
            s._emitting = true;
            s._paused = true;
        }
        if (t <= 0f) return;
        float step = fixedTimeStep ? Math.Max(1e-4f, Timing.GameTime.FixedDeltaTime) : t;
        for (float done = 0f; done < t - 1e-6f;)
        {
            float dt = Math.Min(step, t - done);
            foreach (var s in family) s.Step(dt);
            done += dt;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, at the shape.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (int i = 0; i < count; i++) Spawn(origin);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, ParticleCount);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Fires sub-emitter <paramref name="index"/> at every live particle.</summary>
    public void TriggerSubEmitter(int index)
    {
        if (index < 0 || index >= SubEmitters.Count) return;
        var sub = SubEmitters[index];
        for (int i = 0; i < ParticleCount; i++) sub.System?.EmitAt(_particles[i].Position, sub.Count);
    }

    /// <summary>Adds a sub-emitter fired at the given particle event (or only from code with <see cref="SubEmitterType.Manual"/>).</summary>
    public void AddSubEmitter(ParticleSystem system, SubEmitterType type, int count = 5)
        => SubEmitters.Add(new SubEmitter { System = system, Type = type, Count = count });

    internal void EmitAt(Vector3 position, int count)
    {
        for (int i = 0; i < count; i++) Spawn(position);
    }

    private readonly List<ParticleSystem> _family = [];

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren) GameObject.GetComponentsInChildren(_family, includeInactive: false);
        if (!_family.Contains(this)) _family.Insert(0, this);
        return _family;
    }

    private void Restart()
    {
        if (_particles.Length != Math.Max(0, MaxParticles)) _particles = new Particle[Math.Max(0, MaxParticles)];
        ParticleCount = 0;
        Time = 0f;
        _emitAccumulator = 0f;
        _random = new ParticleRandom(unchecked((uint)RandomSeed));
    }
}
