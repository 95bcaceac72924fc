using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Bench.Rendering;

/// <summary>
/// Frames of one line of eight 32-pixel CJK characters: text whose glyphs are all known, eight characters
/// never drawn before every frame (rasterised, packed and uploaded), the same under the game's budget of four
/// new glyphs a frame (the rest wait for later frames), and eight characters rasterised ahead as a scene's load
/// does. A derived benchmark opens the host the frames run on.
/// </summary>
[InvocationCount(64, 1)]
public abstract class GlyphFrames
{
    private const string KnownA = "简体中文测试文字", KnownB = "繁體中文測試文字";
    private TextLabel _label = null!;
    private int _next = 0x4E00;
    private readonly StringBuilder _text = new(8);
    private readonly Queue<string> _warmed = new();
    private bool _flip;

    /// <summary>Opens the host over the repository's content, with its renderer.</summary>
    protected abstract EngineHost Open(string content);

    /// <summary>Runs one frame of the host.</summary>
    protected abstract void Frame();

    protected abstract void Close();

    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = Open(Path.Combine(Bench.Core.SaveBenchmark.RepoRoot(), "content"));
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 3.6f;
        _label = new GameObject("text").AddComponent<TextLabel>();
        _label.FontSize = 0.32f;
        _label.Text = KnownA;
        for (int i = 0; i < 3; i++) Frame();
        _label.Text = KnownB;
        for (int i = 0; i < 3; i++) Frame();
    }

    [GlobalSetup(Target = nameof(EightNewGlyphsWithinBudget))]
    public void SetupBudget()
    {
        Setup();
        GlyphWarmer.Of(_host).FrameGlyphBudget = 4;
    }

    /// <summary>The text changes between two lines drawn before: a new layout, no new glyph.</summary>
    [Benchmark(Baseline = true)]
    public void KnownGlyphs()
    {
        _flip = !_flip;
        _label.Text = _flip ? KnownA : KnownB;
        Frame();
    }

    [Benchmark]
    public void EightNewGlyphs() => Show(NextLine());

    [Benchmark]
    public void EightNewGlyphsWithinBudget() => Show(NextLine());

    // As a scene's load does, before the frames that show them: the lines of the iteration's frames.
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

    /// <summary>Eight characters never drawn before, rasterised ahead: the frame that shows them only lays them out.</summary>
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
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => Close();
}
