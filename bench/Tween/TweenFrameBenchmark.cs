using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Tween;

namespace Bench.Tween;

/// <summary>One frame of 500 running tweens (endless yoyo moves on 500 objects), and a frame that also recycles tweens.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int Count = 500;
    private EngineHost _host = null!;
    private string _root = "";
    private readonly List<Transform> _targets = [];

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mw-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "content"));
        _host = new EngineHost(new HostOptions { ContentRoot = Path.Combine(_root, "content"), DataPath = Path.Combine(_root, "data"), LogToConsole = false });
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("t" + i);
            _targets.Add(go.Transform);
            go.Transform.TweenMoveX(10f, 1f + i * 0.001f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        _host.StepFrames(10);
    }

    /// <summary>A whole headless frame (clock, empty phases) in which 500 tweens advance.</summary>
    [Benchmark]
    public void Step500Tweens() => _host.Step(1f / 60f);

    /// <summary>A whole frame with the 500 tweens, plus one short tween made and finished (reused from the pool).</summary>
    [Benchmark]
    public void FrameWithPooledTween()
    {
        _targets[0].TweenScaleY(2f, 0f);
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
