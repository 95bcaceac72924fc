/*
 * Checks the particle system's simulation, bursts, clocks, sub-emitters and collisions by counting
 * particles and reading them back. A test creates a TestHost first, since Make adds its objects to
 * the running host, then adjusts the system that Make returns. Time passes in two ways: Step runs
 * host frames, while Simulate moves one system by a given time and leaves it paused. Simulate
 * restarts the system unless told otherwise, so tests that build on existing particles pass
 * restart: false.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Physics;
using Engine.Timing;
using TestSupport;

namespace Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Uses ranges for lifetime, speed and velocity so that random draws affect the result, which
    /// the repeatability test depends on. Tests needing exact counts set the rate to 0 and fix the
    /// lifetime.
    /// </summary>
    private static ParticleSystem Make(string name = "ps", bool play = true)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 20f;
        ps.StartLifetime = new Vector2(0.5f, 1.5f);
        ps.StartSpeed = new Vector2(1f, 3f);
        ps.Spread = 90f;
        ps.VelocityOverLifetime = true;
        ps.VelocityMin = new Vector2(-1f, 0f);
        ps.VelocityMax = new Vector2(1f, 2f);
        ps.Bursts.Add(new ParticleBurst { Time = 0.25f, Count = 7, Cycles = 2, Interval = 0.5f });
        if (play) ps.Play();
        return ps;
    }

    /// <summary>
    /// Restarting has to reset the random sequence as well as the particles, or the second run
    /// would draw other values.
    /// </summary>
    [Fact]
    public void Two_restarting_simulations_give_identical_buffers()
    {
        using var t = new TestHost();
        var ps = Make();
        ps.Simulate(0.1f);
        t.Step(30);
        var first = new Particle[200];
        ps.Simulate(2.3f, restart: true);
        int n1 = ps.GetParticles(first);
        t.Step(5); // paused after simulating: nothing moves
        // Playing on for ten frames moves the system away from its simulated state, so the second
        // run cannot match merely because nothing changed.
        ps.Play();
        t.Step(10);
        var second = new Particle[200];
        ps.Simulate(2.3f, restart: true);
        int n2 = ps.GetParticles(second);
        // Guards the comparison below, which two empty buffers would also pass.
        Assert.True(n1 > 10);
        Assert.Equal(n1, n2);
        Assert.Equal(first.AsSpan(0, n1).ToArray(), second.AsSpan(0, n2).ToArray());
        Assert.True(ps.IsPaused);
    }

    [Fact]
    public void Bursts_looping_and_stop()
    {
        using var t = new TestHost();
        var ps = Make();
        ps.RateOverTime = 0f;
        ps.Duration = 1f;
        // Ten seconds outlasts the time simulated here, so no particle dies and each count equals
        // the number emitted.
        ps.StartLifetime = new Vector2(10f, 10f);
        ps.Simulate(0.9f);
        Assert.Equal(14, ps.ParticleCount); // the burst at 0.25 and its second cycle at 0.75
        // Goes on from 0.9 to 2.2 s. The second cycle bursts at 1.25 and 1.75 s, and the third
        // would not do so until 2.25 s.
        ps.Simulate(1.3f, restart: false);
        Assert.Equal(28, ps.ParticleCount); // looped: both bursts of the next cycle
        ps.Looping = false;
        // This call restarts, so the earlier 28 are gone; one cycle without looping emits 2 × 7 =
        // 14, and those outlive the end of emission.
        ps.Simulate(5f);
        Assert.False(ps.IsEmitting);
        Assert.Equal(14, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Unscaled_systems_move_at_time_scale_zero_and_scaled_ones_do_not()
    {
        using var t = new TestHost();
        var scaled = Make("scaled");
        var unscaled = Make("unscaled");
        unscaled.UseUnscaledTime = true;
        // The host still runs 30 frames, but scaled time stands still in them, so only the
        // unscaled system can emit.
        GameTime.TimeScale = 0f;
        t.Step(30);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.True(unscaled.ParticleCount > 0);
    }

    [Fact]
    public void Sub_emitters_fire_at_death_and_from_code()
    {
        using var t = new TestHost();
        var parent = Make("parent", play: false);
        parent.RateOverTime = 0f;
        parent.Bursts.Clear();
        parent.StartLifetime = new Vector2(0.2f, 0.2f);
        var child = Make("child", play: false);
        child.RateOverTime = 0f;
        child.Bursts.Clear();
        child.StartLifetime = new Vector2(10f, 10f);
        child.Transform.SetParent(parent.Transform);
        // Sub-emitters are addressed by the order they were added: the death one is index 0 and
        // the manual one index 1.
        parent.AddSubEmitter(child, SubEmitterType.Death, 3);
        parent.AddSubEmitter(child, SubEmitterType.Manual, 2);

        parent.Emit(4);
        parent.TriggerSubEmitter(1);
        // The manual trigger fires once for each living parent particle: 4 × 2 = 8.
        Assert.Equal(8, child.ParticleCount);
        // Half a second outlasts the 0.2 s lifetime, so the four parents die and each emits 3
        // more. Without restart: false the run would begin afresh instead of ageing the particles
        // from Emit.
        parent.Simulate(0.5f, restart: false);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(8 + 12, child.ParticleCount);
        parent.TriggerSubEmitter(5); // no such sub-emitter: nothing
        Assert.Equal(20, child.ParticleCount);
    }

    /// <summary>
    /// Sits on the wall and keeps the object passed to it, which is the one holding the particle
    /// system and not the wall.
    /// </summary>
    private sealed class HitProbe : Behaviour, IParticleCollisionHandler
    {
        public readonly List<GameObject> Hits = [];
        public void OnParticleCollision(GameObject other) => Hits.Add(other);
    }

    [Fact]
    public void A_collision_reaches_the_hit_object_and_bounces()
    {
        using var t = new TestHost(register: r => r.Register<HitProbe>());
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 2f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 0.5f);
        var probe = wall.AddComponent<HitProbe>();
        var ps = Make();
        ps.RateOverTime = 0f;
        ps.Bursts.Clear();
        // The added velocity could have an upward part, which would blur the check that the
        // particle turned back.
        ps.VelocityOverLifetime = false;
        ps.Spread = 0f;
        ps.StartSpeed = new Vector2(10f, 10f);
        ps.StartLifetime = new Vector2(3f, 3f);
        ps.Collision = true;
        ps.Emit(1);
        t.Step(20);
        Assert.NotEmpty(probe.Hits);
        Assert.Same(ps.GameObject, probe.Hits[0]);
        var buffer = new Particle[1];
        ps.GetParticles(buffer);
        // The wall's centre is at y = 2, so a particle that passed through would be above it or
        // still rising.
        Assert.True(buffer[0].Position.Y < 2f);
        Assert.True(buffer[0].Velocity.Y <= 0f);
    }

    [Fact]
    public void A_non_positive_duration_emits_nothing_and_logs_once()
    {
        using var t = new TestHost();
        var ps = Make();
        ps.Duration = 0f;
        t.Step(10);
        Assert.Equal(0, ps.ParticleCount);
        // Ten frames ran with the bad duration, yet only one message may mention it.
        Assert.Single(t.Logs, l => l.Text.Contains("duration"));
    }
}
