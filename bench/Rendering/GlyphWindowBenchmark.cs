using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>
/// A window frame with one line of eight 32-pixel CJK characters: text whose glyphs are all known, against
/// eight characters never drawn before in every frame (rasterised, packed and uploaded). Needs a display:
/// run under xvfb-run.
/// </summary>
[Config(typeof(WindowJobConfig))]
[InvocationCount(64, 1)]
public class GlyphWindowBenchmark
{
    private const string KnownA = "简体中文测试文字", KnownB = "繁體中文測試文字";
    private WindowBench _bench = null!;
    private TextLabel _label = null!;
    private int _next = 0x4E00;
    private readonly StringBuilder _text = new(8);
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new WindowBench(Path.Combine(Bench.Core.SaveBenchmark.RepoRoot(), "content"));
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 3.6f;
        _label = new GameObject("text").AddComponent<TextLabel>();
        _label.FontSize = 0.32f;
        _label.Text = KnownA;
        for (int i = 0; i < 3; i++) _bench.EngineFrame();
        _label.Text = KnownB;
        for (int i = 0; i < 3; i++) _bench.EngineFrame();
    }

    /// <summary>The text changes between two lines drawn before: a new layout, no new glyph.</summary>
    [Benchmark(Baseline = true)]
    public void KnownGlyphs()
    {
        _flip = !_flip;
        _label.Text = _flip ? KnownA : KnownB;
        _bench.EngineFrame();
    }

    [Benchmark]
    public void EightNewGlyphs()
    {
        _text.Clear();
        for (int i = 0; i < 8; i++) _text.Append((char)_next++);
        _label.Text = _text.ToString();
        _bench.EngineFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
