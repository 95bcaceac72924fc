using BenchmarkDotNet.Attributes;
using Engine.Core;
using GuessHighLowGame;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The board hall's dice panel open and taking bets with the mouse resting on the big bet: each frame the panel
/// keeps its pad focus and the level runs behind it.
/// </summary>
[MemoryDiagnoser]
public class DiceTableIdleBenchmark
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
        _host.Scenes.LoadScene("BoardHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<GuessHighLowGameController>(true)[0];
        panel.Reset();
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        var bet = panel.buttons[0].GetComponent<Engine.UI.RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        bet.GetWorldCorners(corners);
        _pointer.At = bet.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _host.StepFrames(800, 1f / 355f); // past the captions' first fade
        if (panel.gameStatus != GuessHighLowGameController.GameLoop.Bet) throw new InvalidOperationException("The table does not take bets.");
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
