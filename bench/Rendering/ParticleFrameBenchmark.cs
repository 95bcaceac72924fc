/*
 * Setup builds the scene once and runs it until particles die about as fast as they are born;
 * Frame then keeps stepping that same host, so each invocation continues from the state the last
 * one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>
/// One frame at 60 frames/s with 10 particle systems holding about 2,000 live particles between them, stepped
/// and collected into the frame through one camera (the frame is not drawn).
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    private const int Frames = 600;
    private const float Dt = 1f / 60f;
    private EngineHost _host = null!;
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost(new CollectingBackend());
        _host = _bench.Host;
        new GameObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        for (int i = 0; i < 10; i++)
        {
            var ps = new GameObject("ps" + i).AddComponent<ParticleSystem>();
            ps.Transform.Position = new Vector3(i - 5f, 0f, 0f);
            // At 200 a second and about 1 s of life, a system holds some 200 particles; even at
            // 1.1 s that is 220, so the cap of 250 is not reached.
            ps.MaxParticles = 250;
            ps.RateOverTime = 200f;
            ps.StartLifetime = new Vector2(0.9f, 1.1f);
            ps.Spread = 360f;
            ps.GravityModifier = 0.2f;
            ps.VelocityOverLifetime = true;
            ps.VelocityMax = new Vector2(0.5f, 0.5f);
            ps.ColorOverLifetime = true;
            ps.RandomSeed = i + 1;
        }
        // 120 steps are 2 s, past the longest lifetime of 1.1 s, so measuring starts with the
        // population level.
        _host.StepFrames(120, Dt);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
