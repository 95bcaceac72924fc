using BenchmarkDotNet.Attributes;
using Bench.Core;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.UI;

/// <summary>
/// A steady headless frame of the first demo level with its sample Canvas panel open and the item bag showing
/// over it; with <see cref="Collected"/> the frame's renderers are also collected, as a window's frame does.
/// </summary>
[MemoryDiagnoser]
public class PanelFrameBenchmark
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
        _host.StepFrames(800, 1f / 355f);
        GameObject.Find("PanelTrigger")!.GetComponent<Game.Demo.DemoTrigger>()!.Use();
        _host.StepFrames(10, 1f / 355f);
        GUIManager.Instance!.ShowItemCanvas();
        // Past the panel's and the bag's first frames, whose layout and text shaping fill the caches.
        _host.StepFrames(400, 1f / 355f);
        if (GameManager.Instance.GameState != GameManager.GameStateEnum.InPuzzle || !GUIManager.Instance.GetItemCanvasStatus())
            throw new InvalidOperationException("The panel or the bag is not showing.");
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
