using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Bench.Rendering;

/// <summary>
/// The window benchmark's four glyph frames headless (the frame collected, nothing drawn), so the new-glyph
/// work shows apart from the window's upload and drawing: a line of eight known CJK characters, eight new
/// ones a frame, the same under the game's budget of four, and eight rasterised ahead as a scene's load does.
/// </summary>
[InvocationCount(64, 1)]
public class GlyphFrameBenchmark
{
    private const string KnownA = "简体中文测试文字", KnownB = "繁體中文測試文字";
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
    private EngineHost _host = null!;
    private TextLabel _label = null!;
    private int _next = 0x4E00;
    private readonly StringBuilder _text = new(8);
    private readonly Queue<string> _warmed = new();
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_data);
        var content = Path.Combine(Bench.Core.SaveBenchmark.RepoRoot(), "content");
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = _data, Seed = 1, LogToConsole = false, Renderer = new CollectingBackend() });
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 3.6f;
        _label = new GameObject("text").AddComponent<TextLabel>();
        _label.FontSize = 0.32f;
        _label.Text = KnownA;
        _host.StepFrames(3);
        _label.Text = KnownB;
        _host.StepFrames(3);
    }

    [GlobalSetup(Target = nameof(EightNewGlyphsWithinBudget))]
    public void SetupBudget()
    {
        Setup();
        GlyphWarmer.Of(_host).FrameGlyphBudget = 4;
    }

    [Benchmark(Baseline = true)]
    public void KnownGlyphs()
    {
        _flip = !_flip;
        _label.Text = _flip ? KnownA : KnownB;
        _host.Step(1f / 60f);
    }

    [Benchmark]
    public void EightNewGlyphs() => Show(NextLine());

    [Benchmark]
    public void EightNewGlyphsWithinBudget() => Show(NextLine());

    [IterationSetup(Target = nameof(EightGlyphsWarmedAhead))]
    public void WarmAhead()
    {
        _warmed.Clear();
        for (int i = 0; i < 64; i++)
        {
            var line = NextLine();
            _label.WarmGlyphs(line);
            _warmed.Enqueue(line);
        }
    }

    [Benchmark]
    public void EightGlyphsWarmedAhead() => Show(_warmed.Dequeue());

    private string NextLine()
    {
        _text.Clear();
        for (int i = 0; i < 8; i++) _text.Append((char)_next++);
        return _text.ToString();
    }

    private void Show(string line)
    {
        _label.Text = line;
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
