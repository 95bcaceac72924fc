using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench.Rendering;

/// <summary>The glyph frames in a real window: rasterising, packing, upload and drawing. Needs a display: run under xvfb-run.</summary>
[Config(typeof(WindowJobConfig))]
public class GlyphWindowBenchmark : GlyphFrames
{
    private WindowBench _bench = null!;

    protected override EngineHost Open(string content)
    {
        _bench = new WindowBench(content);
        return _bench.Host;
    }

    protected override void Frame() => _bench.EngineFrame();

    protected override void Close() => _bench.Dispose();
}
