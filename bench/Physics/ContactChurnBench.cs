using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>
/// Ten dynamic balls rolling over a floor of 200 separate solid tiles: Aether makes and drops contacts every
/// step, which shows what Aether itself allocates (our dispatch of collision enters included).
/// </summary>
[MemoryDiagnoser]
public class ContactChurnBench
{
    private BenchHost _host = null!;
    private PhysicsWorld2D _world = null!;
    private readonly List<Rigidbody2D> _balls = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new BenchHost();
        for (int i = 0; i < 200; i++)
        {
            var tile = new GameObject("tile" + i);
            tile.Transform.Position = new Vector3(i * 1.2f, 0, 0);
            tile.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        }
        for (int i = 0; i < 10; i++)
        {
            var ball = new GameObject("ball" + i);
            ball.Transform.Position = new Vector3(i * 3f, 1f, 0);
            var rb = ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            _balls.Add(rb);
        }
        _world = PhysicsWorld2D.Of(_host.Host);
        for (int i = 0; i < 50; i++) Step();
    }

    private void Step()
    {
        for (int i = 0; i < _balls.Count; i++)
        {
            var rb = _balls[i];
            if (rb.Position.X > 230f) rb.Position = new Vector2(0, 1f);
            rb.Velocity = new Vector2(6f, rb.Velocity.Y);
        }
        _world.Step(0.02f);
    }

    [Benchmark]
    public void OneStepWithContactChurn() => Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
