using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The weaving room's loom panel open in its shell with the mouse resting on Weave: each frame the shell keeps
/// its pad focus and the room runs behind it.
/// </summary>
[MemoryDiagnoser]
public class LoomPanelIdleBenchmark
{
    private const int Frames = 100;
    private readonly RestingPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("LoomHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var shell = GameObject.FindObjectsByType<DLCOrvenaiFix.AdvancePuzzleBase>(true)[0];
        shell.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        var weave = GameObject.FindObjectsByType<LoomMachine>(true)[0].WeaveBtn!.GetComponent<Engine.UI.RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        weave.GetWorldCorners(corners);
        _pointer.At = weave.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _host.StepFrames(800, 1f / 355f); // past the level name's fade
        if (GameManager.Instance.GameState != GameManager.GameStateEnum.InPuzzle) throw new InvalidOperationException("The loom did not open.");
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
