using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Bench.Battles;

/// <summary>
/// The nest path. Idle: the hero standing at the start, every creature waiting. Chase: the two chasers running
/// (their threat over), the crawler walking, the ghoul chasing (its reach made endless, its bite never), all at a
/// hero past the door and so slowly that none arrives within the run, and 20 talismans in flight overhead. The
/// game's cost of the chase is its frame minus the idle one.
/// </summary>
[MemoryDiagnoser]
public class NestPathBenchmark
{
    private const int Frames = 100;
    private const float Dt = 1f / 355f;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [Params("Idle", "Chase")]
    public string Phase { get; set; } = "Idle";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("HazardDemo");
        _host.StepFrames(800, Dt);
        if (Phase == "Idle") return;
        var hero = GameManager.Instance.Player!;
        hero.Transform.Position = new Vector3(21.5f, hero.Transform.Position.Y, 0f); // inside the level's bounds
        foreach (var chaser in GameObject.FindObjectsByType<AIMoveOnSight>())
        {
            chaser.Speed = 0.001f;
            chaser.StopDistance = -1f;
            chaser._canChase = chaser._canAttack = true;
            chaser._distance = 100f;
        }
        var crawler = GameObject.FindFirstObjectByType<AttackSpider>()!;
        crawler.speed = 0.001f;
        crawler.ChasePlayer();
        var ghoulObject = GameObject.Find("GhoulWakes")!; // the ghoul wakes as the hero would wake it
        var ghoul = GameObject.FindFirstObjectByType<enemy>(true)!;
        ghoul.normalSpeed = 0.001f;
        ghoul.GameObject.SetActive(true);
        ghoul.detectRange = 1000f;
        ghoul.stopRange = -1f;
        var template = Engine.Content.Resources.LoadTemplate("Templates/Battle/TalismanWater")!;
        for (int i = 0; i < 20; i++)
        {
            var fu = EngineObject.Instantiate(template, new Vector3(-6f + i * 0.5f, 6f, 0f), Quaternion.Identity);
            var p = fu.GetComponent<projectile>()!;
            p.TimeToLive = 1e5f;
            p.speed = 0.01f;
            p.Initialize(ghoulObject, Vector2.UnitY, Vector2.Zero);
        }
        _host.StepFrames(60, Dt);
        if (ghoul._state != enemy.state.chasing) throw new InvalidOperationException($"The ghoul is not chasing ({ghoul._state}).");
        if (GameObject.FindObjectsByType<projectile>().Count != 20) throw new InvalidOperationException("Not 20 talismans in flight.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
