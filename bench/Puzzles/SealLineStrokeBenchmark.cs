using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The seal gate's outer seal in the middle of a stroke: the mouse held down between two stones after linking the
/// first two, so each frame the aiming segment follows the pointer and the level runs behind the panel.
/// </summary>
public class SealLineStrokeBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("SealGate");
        var panel = Open(GameObject.FindObjectsByType<DrawLine>(true).Single(p => p.GameObject.Name == "SealPanel1"));
        Vector2 At(int k) => ScreenOf(panel.OwnNodes().Single(n => n.nodeIndex == k));
        Pointer.At = At(1);
        Host.StepFrames(2, Step);
        Pointer.Down = true;
        for (int i = 1; i <= 20; i++)
        {
            Pointer.At = Vector2.Lerp(At(1), At(2), i / 20f);
            Host.Step(Step);
        }
        Pointer.At = (At(2) + At(3)) / 2f;
        Host.StepFrames(100, Step);
        if (panel.passcode.Count != 2 || panel.AimLineRenderer is null) throw new InvalidOperationException("The stroke is not under way.");
    }
}
