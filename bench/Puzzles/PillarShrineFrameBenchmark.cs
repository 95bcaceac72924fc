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
public class PillarShrineFrameBenchmark : HallBenchmark
{
    [Params("Idle", "Check")]
    public string Phase { get; set; } = "Idle";

    [GlobalSetup]
    public void Setup()
    {
        Load("ShrineHall");
        var input = InputManager.Instance!;
        input.输入类型有变化?.Invoke(输入类型.键鼠);
        input.MouseDetector?.SetActive(true);
        var shrine = GameObject.FindFirstObjectByType<ShrinePillarPuzzleController>()!;
        shrine.PuzzleStart();
        Host.StepFrames(400, Step);
        var forger = shrine.pillarColumnList[^1].groundForger!;
        Pointer.At = Camera.Main!.WorldToScreen(forger.buttonObject!.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));
        Host.StepFrames(60, Step);
        if (Phase == "Idle")
        {
            if (forger.buttonStatus != GroundForger.ButtonStatus.Hover) throw new InvalidOperationException("The pointer does not rest on the button.");
            return;
        }
        shrine.riseTime = 600f;
        for (int i = shrine.pillarColumnList.Count - 1; i >= 0; i--) shrine.pillarColumnList[i].groundForger!.StartForging();
        Host.StepFrames((int)(shrine.forgeTime / Step) + 60, Step);
        if (shrine.gameStatus != GameLoop.VictoryCheck || shrine.shrineParticle is not { isReversing: true })
            throw new InvalidOperationException("The shrine is not checking.");
    }
}
