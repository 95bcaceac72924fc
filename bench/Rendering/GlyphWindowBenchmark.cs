using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Bench.Rendering;

/// <summary>
/// A window frame with one line of eight 32-pixel CJK characters: text whose glyphs are all known, against
/// eight characters never drawn before in every frame (rasterised, packed and uploaded), the same under the
/// game's frame glyph budget (the rest wait for later frames), and eight characters rasterised ahead as a
/// scene's load does. Needs a display: run under xvfb-run.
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

    /// <summary>Eight new characters a frame with the game's budget: the frame rasterises its share, the rest later.</summary>
    [Benchmark]
    public void EightNewGlyphsWithinBudget() => EightNewGlyphs();

    [GlobalSetup(Target = nameof(EightNewGlyphsWithinBudget))]
    public void SetupBudget()
    {
        Setup();
        GlyphWarmer.Of(_bench.Host).FrameGlyphBudget = 4;
    }

    private readonly Queue<string> _warmed = new();

    // As a scene's load does, before the frames that show them: the lines of the iteration's frames.
    [IterationSetup(Target = nameof(EightGlyphsWarmedAhead))]
    public void WarmAhead()
    {
        _warmed.Clear();
        for (int line = 0; line < 64; line++)
        {
            _text.Clear();
            for (int i = 0; i < 8; i++) _text.Append((char)_next++);
            var text = _text.ToString();
            _label.WarmGlyphs(text);
            _warmed.Enqueue(text);
        }
    }

    /// <summary>Eight characters never drawn before, rasterised ahead: the frame that shows them only lays them out.</summary>
    [Benchmark]
    public void EightGlyphsWarmedAhead()
    {
        _label.Text = _warmed.Dequeue();
        _bench.EngineFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
