using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Battles;

/// <summary>
/// The spider at the well. Idle: the fight not begun, the hero standing by the pipa. Charge: the boss in its charge
/// with the hero inside the slow-motion window (written every frame), six ground spikes waiting on their delays and
/// the shake running unbounded. The charge crawls, so it neither reaches the hero nor leaves the window. The game's
/// cost of the fight is the charge's frame minus the idle one.
/// </summary>
[MemoryDiagnoser]
public class SpiderWellBenchmark
{
    private const int Frames = 100;
    private const float Dt = 1f / 355f;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [Params("Idle", "Charge")]
    public string Phase { get; set; } = "Idle";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("SpiderDemo");
        _host.StepFrames(800, Dt);
        var boss = GameObject.FindFirstObjectByType<Spider>()!;
        var hero = GameManager.Instance.Player!;
        hero.Transform.Position = new Vector3(boss.Transform.Position.X + 3.5f, hero.Transform.Position.Y, 0f);
        _host.StepFrames(10, Dt);
        if (Phase == "Idle") return;
        boss.chargeSpeed = 0.01f;
        boss.chargeDelay = 0.05f;
        boss.stopPlayerAttack.Clear();
        boss.chasingAttack = [.. Enumerable.Range(0, 6).Select(_ => new Spider.SpiderAttack { delay = 1e5f, isNewAttack = true })];
        boss.Walk();
        boss.GroundSpike(); // six spikes wait on their delays
        boss.PrepareToCharge();
        _host.StepFrames(200, Dt);
        boss.shakeFrames = 0;
        boss.StartShake(4, 0f, new Vector3(0.0001f, 0f, 0f));
        _host.StepFrames(60, Dt);
        if (boss.status != Spider.SpiderAction.Charging || Engine.Timing.GameTime.TimeScale >= 1f)
            throw new InvalidOperationException($"The boss is not charging in slow motion ({boss.status}, {Engine.Timing.GameTime.TimeScale}).");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
