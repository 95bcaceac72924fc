using Engine.Core;

namespace Bench.Rendering;

/// <summary>The glyph frames headless (the frame collected, nothing drawn): the new-glyph work apart from the window's upload and drawing.</summary>
public class GlyphFrameBenchmark : GlyphFrames
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
    private EngineHost _host = null!;

    protected override EngineHost Open(string content)
    {
        Directory.CreateDirectory(_data);
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = _data, Seed = 1, LogToConsole = false, Renderer = new CollectingBackend() });
        return _host;
    }

    protected override void Frame() => _host.Step(1f / 60f);

    protected override void Close()
    {
        _host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
