/*
 * Advances the particles by one time step: emission runs first, so new particles also move and age
 * in the step that made them. Live particles fill the front of a fixed-size array, up to
 * ParticleCount. Births, deaths and hits can each set off sub-emitters, which spawn straight into
 * other systems' arrays.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float GravityPerUnit = 9.81f;
    private bool _warnedDuration;
    private readonly List<IParticleCollisionHandler> _handlers = [];

    /// <summary>One step of <paramref name="dt"/> seconds: emission over the step, then every particle moves and ages.</summary>
    private void Step(float dt)
    {
        if (_emitting) Emit(dt);
        Move(dt);
    }

    private void Emit(float dt)
    {
        float duration = Duration;
        if (duration <= 0f)
        {
            if (!_warnedDuration) Log.Warning($"Particle system '{Name}' has duration {duration}; it emits nothing.");
            _warnedDuration = true;
            _emitting = false;
            return;
        }
        float t0 = Time, t1 = Time + dt;
        var origin = Transform.Position;
        if (RateOverTime > 0f)
        {
            _emitAccumulator += RateOverTime * dt;
            // The fraction left over carries to the next step. At rate 10 and dt 0.016 each step
            // adds 0.16, so the seventh reaches 1.12, spawns one and keeps 0.12.
            while (_emitAccumulator >= 1f)
            {
                _emitAccumulator -= 1f;
                Spawn(origin);
            }
        }
        if (t1 < duration)
        {
            FireBursts(t0, t1, origin);
            Time = t1;
            return;
        }
        // The step crosses the cycle's end, so its bursts are fired in two parts. With duration 5,
        // Time 4.99 and dt 0.02, that is [4.99, 5) and then [0, 0.01).
        FireBursts(t0, duration, origin);
        if (Looping)
        {
            Time = t1 - duration;
            FireBursts(0f, Time, origin);
        }
        else
        {
            Time = duration;
            _emitting = false;
            // Only emission ends here; Update keeps stepping while particles remain.
            _playing = false;
        }
    }

    /// <summary>Bursts whose time lies in [t0, t1).</summary>
    private void FireBursts(float t0, float t1, Vector3 origin)
    {
        foreach (var b in Bursts)
            for (int c = 0; c < Math.Max(1, b.Cycles); c++)
            {
                float at = b.Time + c * b.Interval;
                if (at >= t0 && at < t1)
                    for (int i = 0; i < b.Count; i++) Spawn(origin);
            }
    }

    /// <summary>
    /// The order and number of random draws decide what a seed reproduces, so adding or moving one
    /// changes every later particle.
    /// </summary>
    private void Spawn(Vector3 origin)
    {
        if (ParticleCount >= _particles.Length)
        {
            // A system asked to emit before its array exists builds it here; a full one drops the
            // particle.
            if (_particles.Length == 0 && MaxParticles > 0) Restart();
            if (ParticleCount >= _particles.Length) return;
        }
        ref var p = ref _particles[ParticleCount++];
        // The square root spreads points evenly over the disc; a plain random radius would crowd
        // the centre.
        float angle = _random.Value() * MathF.Tau, r = ShapeRadius * MathF.Sqrt(_random.Value());
        p.Position = origin + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        // Direction 90 and Spread 30 give angles from 75 up to 105 degrees.
        float dir = (Direction + (_random.Value() - 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = _random.Range(StartSpeed.X, StartSpeed.Y);
        p.Velocity = new Vector3(MathF.Cos(dir) * speed, MathF.Sin(dir) * speed, 0f);
        p.AnimatedVelocity = VelocityOverLifetime
            ? new Vector3(_random.Range(VelocityMin.X, VelocityMax.X), _random.Range(VelocityMin.Y, VelocityMax.Y), 0f)
            : Vector3.Zero;
        // The minimum keeps the age division away from zero.
        p.StartLifetime = Math.Max(1e-3f, _random.Range(StartLifetime.X, StartLifetime.Y));
        p.RemainingLifetime = p.StartLifetime;
        p.StartSize = _random.Range(StartSize.X, StartSize.Y);
        p.StartColor = StartColor;
        p.RandomSeed = _random.NextUInt();
        FireSubEmitters(SubEmitterType.Birth, p.Position);
    }

    private void Move(float dt)
    {
        float gravity = -GravityPerUnit * GravityModifier * dt;
        int i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                var at = p.Position;
                // The last live particle fills the gap, and i stays put so that it is processed
                // too. The position is saved first because p refers to this slot.
                _particles[i] = _particles[--ParticleCount];
                FireSubEmitters(SubEmitterType.Death, at);
                continue;
            }
            p.Velocity.Y += gravity;
            var step = (p.Velocity + p.AnimatedVelocity) * dt;
            if (Collision && step != Vector3.Zero && Collide(ref p, step)) { }
            else p.Position += step;
            i++;
        }
    }

    /// <summary>Moves a particle up to what it hits, bounces it and tells both objects; false when nothing is in the way.</summary>
    private bool Collide(ref Particle p, Vector3 step)
    {
        var from = new Vector2(p.Position.X, p.Position.Y);
        var delta = new Vector2(step.X, step.Y);
        float len = delta.Length();
        // Spawned and bounced velocities have no Z part, so a non-zero step has a non-zero 2D
        // length to divide by.
        var hit = Physics2D.Raycast(from, delta / len, len, CollidesWith);
        if (!hit) return false;
        // The small offset along the normal keeps the next ray from starting on the surface.
        p.Position = new Vector3(hit.Point + hit.Normal * 1e-3f, p.Position.Z);
        var v = new Vector2(p.Velocity.X, p.Velocity.Y);
        // Mirrors the velocity about the surface, then scales it: (3, -4) on normal (0, 1) with
        // Bounce 0.5 becomes (1.5, 2).
        v = (v - 2f * Vector2.Dot(v, hit.Normal) * hit.Normal) * Bounce;
        p.Velocity = new Vector3(v, 0f);
        p.AnimatedVelocity = Vector3.Zero;
        // A particle brought to zero here is removed by the next Move, which also fires its death
        // sub-emitters.
        p.RemainingLifetime -= LifetimeLoss * p.StartLifetime;
        FireSubEmitters(SubEmitterType.Collision, p.Position);
        Notify(hit.Collider!.GameObject, GameObject);
        Notify(GameObject, hit.Collider.GameObject);
        return true;
    }

    private void Notify(GameObject target, GameObject other)
    {
        _handlers.Clear();
        target.GetComponents(_handlers);
        foreach (var h in _handlers)
            if (h is not Behaviour { IsActiveAndEnabled: false }) h.OnParticleCollision(other);
    }

    private void FireSubEmitters(SubEmitterType type, Vector3 at)
    {
        // Skipping itself stops a birth sub-emitter from calling Spawn recursively on its own
        // system.
        foreach (var s in SubEmitters)
            if (s.Type == type && s.System is { } sys && !ReferenceEquals(sys, this)) sys.EmitAt(at, s.Count);
    }
}
