using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The weaving room's loom panel open in its shell with the mouse resting on Weave: each frame the shell keeps
/// its pad focus and the room runs behind it.
/// </summary>
public class LoomPanelIdleBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("LoomHall");
        Open<DLCOrvenaiFix.AdvancePuzzleBase>();
        RestOn(First<LoomMachine>().WeaveBtn!);
        Host.StepFrames(800, Step); // past the level name's fade
        if (GameManager.Instance.GameState != GameManager.GameStateEnum.InPuzzle) throw new InvalidOperationException("The loom did not open.");
    }
}
