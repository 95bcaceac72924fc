using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// What the puzzle benchmarks share: a demo level loaded past its fade in a content host, a panel opened, a mouse
/// (or another input) where a benchmark puts it, and a measured frame of 100 steps at the frame cap.
/// </summary>
[MemoryDiagnoser]
public abstract class HallBenchmark
{
    protected const float Step = 1f / 355f;
    private const int Frames = 100;
    private GameBenchHost _game = null!;

    /// <summary>The mouse of <see cref="Load(string)"/>: no button held until a benchmark presses it.</summary>
    protected HeldPointer Pointer { get; } = new();

    protected EngineHost Host { get; private set; } = null!;

    /// <summary>Loads <paramref name="scene"/> with <see cref="Pointer"/> and plays it past its start with keyboard and mouse in use.</summary>
    protected void Load(string scene) => Load(scene, Pointer);

    /// <summary>
    /// Loads <paramref name="scene"/> with <paramref name="input"/> (none: no device at all) and plays it past its
    /// start, then puts keyboard and mouse in use unless <paramref name="keyboardAndMouse"/> is false.
    /// </summary>
    protected void Load(string scene, IInputSource? input, bool keyboardAndMouse = true)
    {
        _game = new GameBenchHost(input: input);
        Host = _game.Host;
        Host.Scenes.LoadScene(scene);
        Host.StepFrames(800, Step);
        if (keyboardAndMouse) InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
    }

    /// <summary>The level's first <typeparamref name="T"/>, inactive ones included.</summary>
    protected static T First<T>() where T : Component => GameObject.FindObjectsByType<T>(true)[0];

    /// <summary>Opens the level's first <typeparamref name="T"/> (see <see cref="Open{T}(T)"/>).</summary>
    protected T Open<T>() where T : Component => Open(First<T>());

    /// <summary>Turns <paramref name="panel"/> on and gives it ten frames to lay itself out.</summary>
    protected T Open<T>(T panel) where T : Component
    {
        panel.GameObject.SetActive(true);
        Host.StepFrames(10, Step);
        return panel;
    }

    /// <summary>Where on screen the middle of <paramref name="ui"/>'s interface rectangle is.</summary>
    protected static Vector2 ScreenOf(GameObject ui)
    {
        var rt = ui.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return ui.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    protected static Vector2 ScreenOf(Component ui) => ScreenOf(ui.GameObject);

    /// <summary>Rests <see cref="Pointer"/> on the middle of <paramref name="ui"/>'s interface rectangle.</summary>
    protected void RestOn(GameObject ui) => Pointer.At = ScreenOf(ui);

    protected void RestOn(Component ui) => RestOn(ui.GameObject);

    /// <summary>What the input does before step <paramref name="i"/> of a measured frame; nothing by default.</summary>
    protected virtual void BeforeStep(int i) { }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            BeforeStep(i);
            Host.Step(Step);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
