using BenchmarkDotNet.Attributes;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Bench.UI;

/// <summary>
/// A headless frame of the memory demo level, whose clock display writes the time text and sizes the bar every
/// frame. <see cref="Step"/> is the clock's advance per frame: 0 keeps the two decimals, 0.01 changes them on
/// every frame, so the only difference between the two is the new text.
/// </summary>
[MemoryDiagnoser]
public class MemoryTimeFrameBenchmark
{
    [Params(0f, 0.01f)]
    public float Step { get; set; }

    private const int Frames = 100;
    private EngineHost _host = null!;
    private MemoryTimeManager _clock = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("15-记忆关卡-劝说阿绣");
        _host.StepFrames(800, 1f / 355f);
        _clock = MemoryTimeManager.Instance!;
        _clock.total_time = 1e6f;
        _clock.SetPauseState(true); // frozen, the clock still redraws every frame but leaves the time to Step
        // Every text the runs will show is shaped once here, so the runs measure the frame, not the glyph cache.
        for (int i = 0; i < 2000; i++)
        {
            _clock.timer = i * 0.01f;
            _host.Step(1f / 355f);
        }
        _clock.timer = 0f;
        if (GUIManager.Instance!.TimerSplash is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The time display is not showing.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            _clock.timer += Step;
            if (_clock.timer > 19f) _clock.timer = 0f;
            _host.Step(1f / 355f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
