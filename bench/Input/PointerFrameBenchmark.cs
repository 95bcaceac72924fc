using BenchmarkDotNet.Attributes;
using Bench.Core;
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Input;

/// <summary>
/// A steady frame of the first demo level played with keyboard and mouse: the pointer step and the pointer zone
/// detector each frame, the HUD's dozen button prompts, and two focus keepers on a panel over the level.
/// </summary>
[MemoryDiagnoser]
public class PointerFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: new HeldDevices());
        _host = _game.Host;
        _host.Scenes.LoadScene("8-交界");
        _host.StepFrames(800, 1f / 355f);
        var input = InputManager.Instance!;
        input.目前输入类型 = 输入类型.键鼠;
        input.输入类型有变化?.Invoke(输入类型.键鼠);
        input.MouseDetector?.SetActive(true);
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var group = panel.AddComponent<CanvasGroup>();
        var button = new GameObject("First");
        button.Transform.SetParent(panel.Transform, false);
        button.AddComponent<Button>();
        var keep = panel.AddComponent<SetUISelectOnEnable>();
        keep.FocusCanvasGroup = group;
        keep.SelecteOnEnable = button;
        var candidate = panel.AddComponent<CandidateUISelectOnEnable>();
        candidate.FocusCanvasGroup = group;
        candidate.SelecteOnEnable.Add(button);
        panel.SetActive(true);
        _host.StepFrames(60, 1f / 355f);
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
