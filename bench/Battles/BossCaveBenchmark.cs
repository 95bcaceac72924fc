using BenchmarkDotNet.Attributes;
using DLCBossBattle;
using ElementCrush;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Battles;

/// <summary>
/// Yaohai's cave at its busiest: a 24-spike top-down row stinging, a ground row, the tracker on the hero, both cores
/// open with their orbs and the roar's wind zone on the hero; and the same cave with the director idle (no spikes,
/// tracker or wind), so that the difference is the fight's own cost. Creating and destroying happen in the set-up.
/// </summary>
[MemoryDiagnoser]
public class BossCaveBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [Params(true, false)]
    public bool Busy;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("DLC-BossDemo");
        _host.StepFrames(2, 1f / 355f);
        var boss = GameObject.FindFirstObjectByType<YaohaiController>()!;
        // The cover grows and draws back, and the fight starts; then the director is stopped where it stands.
        for (int n = 0; n < 20 && boss.battleRoutine is not { IsDone: false }; n++) _host.StepFrames(355, 1f / 355f);
        if (boss.battleRoutine is not { IsDone: false }) throw new InvalidOperationException("The fight never started.");
        boss.StopAllCoroutines();
        var hero = GameManager.Instance.Player!;
        hero.godmode = true;
        _host.StepFrames(800, 1f / 355f); // what the fight had started ends
        if (!Busy) return;
        // Long holds keep every spike where it stands for the whole run.
        boss.config.topDownSpikeCoverScreenCount = 24;
        boss.config.topDownSpikeInterval = 0f;
        boss.config.topDownSpikeWarningTime = 0.2f;
        boss.config.topDownSpikeWaitTime = 1e5f;
        boss.config.pushPlayerForce = 0f;
        boss.TopDownSpikeFromLeftScreen();
        boss.WarningHitGround();
        boss.CutsceneHitGround();
        boss.ChargingOpen();
        boss.StartRoar();
        var cores = boss.elementCrushController!;
        foreach (var z in cores.coreList._Keys_) z.SetAttack();
        _host.StepFrames(250, 1f / 355f);
        // The ground row stands stung and the wave keeps blowing: their clips and the wave's own end are held.
        foreach (var s in GameObject.FindObjectsByType<RootSpike>())
            if (s._type == SpikeType.Ground) s.animator!.Speed = 0f;
        var wave = GameObject.FindFirstObjectByType<OrvenaiWindForce>()!;
        EngineObject.Destroy(wave.GetComponent<RunEventsWithDelay>()!);
        _host.StepFrames(600, 1f / 355f);
        int stinging = boss.topDownSpikeRegister.Count(g => g && g.GetComponent<RootSpike>()!.status == RootSpike.Status.Appear);
        int orbs = cores.coreList._Values_.Sum(c => c.orbList.Count);
        int ground = GameObject.FindObjectsByType<RootSpike>().Count(r => r._type == SpikeType.Ground && r.spikeCollider!.Enabled);
        Console.WriteLine($"// stinging {stinging}, ground {ground}, orbs {orbs}, tracker {(boss.tracker ? "on" : "off")}, wind {(wave.GameObject.ActiveSelf ? "on" : "off")}");
        if (stinging != 24) throw new InvalidOperationException("The top-down row is not all stinging.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
