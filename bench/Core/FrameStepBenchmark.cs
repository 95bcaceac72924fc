using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Timing;

namespace Bench.Core;

/// <summary>
/// One frame of the core loop at 355 frames/s: 2,000 behaviours moving their transforms and 2,000 routines
/// in looping waits, about 5 % of which resume each frame.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private const int Frames = 1000;
    private const float Dt = 1f / 355f;
    private EngineHost _host = null!;
    private BenchHost _bench = null!;

    private sealed class Mover : Behaviour
    {
        protected override void Update() => Transform.LocalPosition += new Vector3(0.001f, 0f, 0f);
    }

    private sealed class Waiter : Behaviour
    {
        public static IEnumerator Loop(int phase)
        {
            // Twenty frames per wait: one routine in twenty resumes each frame.
            var wait = new WaitForSeconds(20 * Dt - 1e-4f);
            for (int i = 0; i < phase; i++) yield return null;
            while (true) yield return wait;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("m" + i);
            go.AddComponent<Mover>();
            go.AddComponent<Waiter>().StartCoroutine(Waiter.Loop(i % 20));
        }
        // Reach the steady state: every behaviour started and every routine in its loop.
        _host.StepFrames(60, Dt);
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
