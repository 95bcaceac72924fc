using System.Numerics;
using BenchmarkDotNet.Attributes;
using OperaMasquePuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The mask hall's painting panel open with keyboard and mouse, the mouse circling over the mask with no button
/// held: each frame the brush follows it, kept inside its area, and the cursor icon stays hidden.
/// </summary>
public class MaskBrushBenchmark : HallBenchmark
{
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Load("MaskHall");
        var panel = Open<OperaMasqueController>();
        _centre = panel.WorldToScreen(panel.masques[0].Transform.Position);
        Pointer.At = _centre;
        Host.StepFrames(800, Step);
        if (!panel.painting || !panel.touching) throw new InvalidOperationException("The brush does not follow the mouse.");
    }

    protected override void BeforeStep(int i)
    {
        float a = ++_frame * 0.1f;
        Pointer.At = _centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80f;
    }
}
