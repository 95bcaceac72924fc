using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench.Core;

/// <summary>
/// One headless frame of the first demo level in play: the hero, its controller, the input manager, the
/// interface and the level's objects; with <see cref="Collected"/> the frame's renderers are also collected
/// into quads (and then dropped), as a window's frame does.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    [Params(false, true)]
    public bool Collected { get; set; }

    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(renderer: Collected ? new CollectingBackend() : null);
        _host = _game.Host;
        _host.Scenes.LoadScene("8-交界");
        // Past the fade-in, with the hero handed to the player.
        _host.StepFrames(800, 1f / 355f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
