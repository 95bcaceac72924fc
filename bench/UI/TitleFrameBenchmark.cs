using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.UI;

/// <summary>
/// One headless frame of the title scene in a steady state: press-any-key blinking, or the buttons up with the
/// options panel open. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TitleFrameBenchmark
{
    [Params(false, true)]
    public bool OptionsOpen { get; set; }

    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Settings.Set("StoreChannelBuild", false); // no login canvas over the title
        _host.Scenes.LoadScene("4-StartScreen");
        _host.StepFrames(400, 1f / 60f); // past the intro: press-any-key blinks
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        if (title.startScreenAnimationStatus != StartScreen.StartScreenBtn.AnyKey) throw new InvalidOperationException("The title is not at press-any-key.");
        if (!OptionsOpen) return;
        title.StartCoroutine(title.EnableAnykey());
        _host.StepFrames(400, 1f / 60f);
        title.OpenSettings();
        _host.StepFrames(60, 1f / 60f);
        if (title.settingCanvas is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The options panel did not open.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
