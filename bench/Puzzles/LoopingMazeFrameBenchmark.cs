using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The looping cave's corridor with the hero standing in a stretch of its last third: the stretch's drifting
/// lights running, its exits waiting. (Building a stretch copies its template and is not part of a frame.)
/// </summary>
public class LoopingMazeFrameBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("LoopingMaze", input: null, keyboardAndMouse: false);
        var maze = GameObject.FindFirstObjectByType<TileController>()!;
        var start = GameObject.Find("MazeStart")!.Transform.Position;
        GameManager.Instance.Player!.Transform.Position = start;
        Host.StepFrames(200, Step);
        maze.CurrentLevel = 6;
        var tile = maze.CurrentTile!;
        // Built where the hero stands, so he is in the new stretch.
        tile.GenerateNext(tile.Transform, maze.levels[6] == TileController.Direction.Left ? TileController.Direction.Right : TileController.Direction.Left);
        Host.StepFrames(400, Step);
        if (maze.CurrentTile == tile || !maze.CurrentTile!.p!.GameObject.ActiveInHierarchy && !maze.CurrentTile.hasParticle)
            throw new InvalidOperationException("No stretch of the last third stands.");
    }
}
