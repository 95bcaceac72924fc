using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using ShrinePillarPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The hall of pillars with keyboard and mouse. Idle: the shrine taken apart and waiting, the pointer resting on a
/// lit button with its arrows shown, the motes drifting. Check: every column forged and the shrine playing the
/// forging back (a rise time long enough that the check runs through the measurement), the motes running backwards.
/// </summary>
[MemoryDiagnoser]
public class PillarShrineFrameBenchmark
{
    private const int Frames = 100;
    private const float Dt = 1f / 355f;
    private readonly RestingPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [Params("Idle", "Check")]
    public string Phase { get; set; } = "Idle";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("ShrineHall");
        _host.StepFrames(800, Dt);
        var input = InputManager.Instance!;
        input.目前输入类型 = 输入类型.键鼠;
        input.输入类型有变化?.Invoke(输入类型.键鼠);
        input.MouseDetector?.SetActive(true);
        var shrine = GameObject.FindFirstObjectByType<ShrinePillarPuzzleController>()!;
        shrine.PuzzleStart();
        _host.StepFrames(400, Dt);
        var forger = shrine.pillarColumnList[^1].groundForger!;
        _pointer.At = Camera.Main!.WorldToScreen(forger.buttonObject!.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));
        _host.StepFrames(60, Dt);
        if (Phase == "Idle")
        {
            if (forger.buttonStatus != GroundForger.ButtonStatus.Hover) throw new InvalidOperationException("The pointer does not rest on the button.");
            return;
        }
        shrine.riseTime = 600f;
        for (int i = shrine.pillarColumnList.Count - 1; i >= 0; i--) shrine.pillarColumnList[i].groundForger!.StartForging();
        _host.StepFrames((int)(shrine.forgeTime / Dt) + 60, Dt);
        if (shrine.gameStatus != GameLoop.VictoryCheck || shrine.shrineParticle is not { isReversing: true })
            throw new InvalidOperationException("The shrine is not checking.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
