/*
 * Measures 2D physics steps in which moving circles keep entering and leaving static trigger
 * boxes. Setup lays out the zones and movers and takes 200 steps before measuring; both benchmarks
 * go through Move, which repositions the movers and then steps the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>1,000 static trigger zones and 10 kinematic bodies moving through them: one physics step, and a frame of eight.</summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private BenchHost _host = null!;
    private PhysicsWorld2D _world = null!;
    private readonly List<Transform> _movers = [];
    private int _tick;

    /// <summary>
    /// Sits on zones and movers alike, so both sides of a pair have trigger handlers to call.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Count;
        protected override void OnTriggerEnter2D(Collider2D other) => Count++;
        protected override void OnTriggerStay2D(Collider2D other) => Count++;
        protected override void OnTriggerExit2D(Collider2D other) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new BenchHost();
        for (int i = 0; i < 1000; i++)
        {
            var zone = new GameObject("zone" + i);
            // Fills 20 rows of 50 zones, two units apart: zone 137 is in column 37 of row 2, at
            // (74, 4).
            zone.Transform.Position = new Vector3(i % 50 * 2f, i / 50 * 2f, 0);
            var box = zone.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.5f, 1.5f);
            box.IsTrigger = true;
            zone.AddComponent<Counter>();
        }
        for (int i = 0; i < 10; i++)
        {
            var mover = new GameObject("mover" + i);
            // Four units between movers puts each one on every second row of zones, from y = 0 to
            // y = 36.
            mover.Transform.Position = new Vector3(0, i * 4f, 0);
            mover.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            mover.AddComponent<CircleCollider2D>().Radius = 0.4f;
            mover.AddComponent<Counter>();
            _movers.Add(mover.Transform);
        }
        _world = PhysicsWorld2D.Of(_host.Host);
        for (int i = 0; i < 200; i++) Move();
    }

    // Each mover walks along its row and back, so pairs keep entering, staying and exiting.
    private void Move()
    {
        _tick++;
        // x grows by 0.1 a tick from 0 to 99.9, then returns to 0 in a single step: tick 999 gives
        // 99.9 and tick 1000 gives 0.
        float x = _tick % 1000 * 0.1f;
        for (int i = 0; i < _movers.Count; i++)
        {
            var p = _movers[i].Position;
            _movers[i].Position = new Vector3(x, p.Y, 0);
        }
        _world.Step(0.02f);
    }

    [Benchmark]
    public void OneStep() => Move();

    /// <summary>
    /// The figure covers all eight steps together, as no per-operation divisor is set.
    /// </summary>
    [Benchmark]
    public void FrameOfEightSteps()
    {
        for (int i = 0; i < 8; i++) Move();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
