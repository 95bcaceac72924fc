using BenchmarkDotNet.Attributes;
using ParalaxingPuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The lantern court during a lining: every one of the twelve lights shown and projected through its depth camera
/// each frame, and the liner running between two of them. The showings and the line are made long enough to last
/// the whole run.
/// </summary>
public class LanternLiningBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("LanternHall", input: null, keyboardAndMouse: false);
        var lanterns = Open<ParalaxingPuzzleController>();
        foreach (var m in lanterns.markers) m.waitTime = 1e6f;
        lanterns.lineAppearTime = 1e6f;
        lanterns.lineWaitTime = 0f;
        lanterns.starMarkerTime = 0.01f;
        lanterns.Detect(); // lines the entrance's lantern: every light shows, and the liner sets off
        Host.StepFrames(60, Step);
        if (lanterns.paralaxingPuzzleStatus != ParalaxingPuzzleController.ParalaxingPuzzleStatus.Lining)
            throw new InvalidOperationException("The court is not lining.");
    }
}
