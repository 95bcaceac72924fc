using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The looping cave's corridor with the hero standing in a stretch of its last third: the stretch's drifting
/// lights running, its exits waiting. (Building a stretch copies its template and is not part of a frame.)
/// </summary>
[MemoryDiagnoser]
public class LoopingMazeFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("LoopingMaze");
        _host.StepFrames(800, 1f / 355f);
        var maze = GameObject.FindFirstObjectByType<TileController>()!;
        var start = GameObject.Find("MazeStart")!.Transform.Position;
        GameManager.Instance.Player!.Transform.Position = start;
        _host.StepFrames(200, 1f / 355f);
        maze.CurrentLevel = 6;
        var tile = maze.CurrentTile!;
        // Built where the hero stands, so he is in the new stretch.
        tile.GenerateNext(tile.Transform, maze.levels[6] == TileController.Direction.Left ? TileController.Direction.Right : TileController.Direction.Left);
        _host.StepFrames(400, 1f / 355f);
        if (maze.CurrentTile == tile || !maze.CurrentTile!.p!.GameObject.ActiveInHierarchy && !maze.CurrentTile.hasParticle)
            throw new InvalidOperationException("No stretch of the last third stands.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
