using BenchmarkDotNet.Attributes;
using Engine.Core;
using ParalaxingPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The lantern court during a lining: every one of the twelve lights shown and projected through its depth camera
/// each frame, and the liner running between two of them. The showings and the line are made long enough to last
/// the whole run.
/// </summary>
[MemoryDiagnoser]
public class LanternLiningBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("LanternHall");
        _host.StepFrames(800, 1f / 355f);
        var lanterns = GameObject.FindObjectsByType<ParalaxingPuzzleController>(true)[0];
        lanterns.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        foreach (var m in lanterns.markers) m.waitTime = 1e6f;
        lanterns.lineAppearTime = 1e6f;
        lanterns.lineWaitTime = 0f;
        lanterns.starMarkerTime = 0.01f;
        lanterns.Detect(); // lines the entrance's lantern: every light shows, and the liner sets off
        _host.StepFrames(60, 1f / 355f);
        if (lanterns.paralaxingPuzzleStatus != ParalaxingPuzzleController.ParalaxingPuzzleStatus.Lining)
            throw new InvalidOperationException("The court is not lining.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
