using BenchmarkDotNet.Attributes;
using Engine.Core;
using PasswordPuzzle.LockPuzzle;
using PourWaterPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// One of the water hall's two panels open with the mouse resting on it: the measuring bench (the pointer on the
/// big bottle, a source chosen) or the well's reel lock (the pointer on the first reel, whose lock reads the pad's
/// stick every frame). The level runs behind either.
/// </summary>
public class WaterHallIdleBenchmark : HallBenchmark
{
    [Params("Bench", "Lock")]
    public string Panel { get; set; } = "Bench";

    [GlobalSetup]
    public void Setup()
    {
        Load("WaterHall");
        Component rest;
        if (Panel == "Bench")
        {
            var pour = First<PourWaterPuzzleController>();
            pour.GetComponentInParent<PuzzleBase>(true)!.GameObject.SetActive(true);
            Host.StepFrames(400, Step); // past the fade-in
            var big = pour.BottleList[0];
            pour.OnClickBottle(big);
            if (!big.isSelected) throw new InvalidOperationException("The bench took no choice.");
            rest = big;
        }
        else
        {
            var lockc = Open<LockController>();
            if (lockc.sprites is null) throw new InvalidOperationException("The lock built no reels.");
            rest = lockc.imageLoopList[0];
        }
        RestOn(rest);
        Host.StepFrames(800, Step);
    }
}
