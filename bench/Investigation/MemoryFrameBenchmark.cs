using BenchmarkDotNet.Attributes;
using Engine.Core;
using Orvenai;

namespace Bench.Investigation;

/// <summary>
/// The memory demo in play with 50 animators tagged to follow the memory pause, 20 tagged particle systems and
/// the time bar shown: one headless frame with the clock running or frozen, and one freeze-or-resume call.
/// </summary>
[MemoryDiagnoser]
public class MemoryFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private MemoryTimeManager _clock = null!;
    private GameBenchHost _game = null!;
    private bool _paused;

    [Params(false, true)]
    public bool Frozen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("MemoryDemo");
        _host.StepFrames(800, 1f / 355f); // past the fade-in, the hero handed to the player
        var pinwheel = GameObject.Find("Pinwheel")!;
        var fountain = GameObject.Find("Fountain")!;
        for (int i = 0; i < 49; i++) EngineObject.Instantiate(pinwheel);
        for (int i = 0; i < 19; i++) EngineObject.Instantiate(fountain);
        _clock = MemoryTimeManager.Instance!;
        _clock.total_time = 1e6f; // a memory that does not end while measured
        _clock.SetPauseState(Frozen);
        _host.StepFrames(400, 1f / 355f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [Benchmark]
    public void SetPauseState()
    {
        _paused = !_paused;
        _clock.SetPauseState(_paused);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
