/*
 * Gives a benchmark its own engine host on a uniquely named temporary folder that serves as both
 * content and data root. The constructor creates the folder before the host, and Dispose shuts the
 * host down before deleting it.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Bench;

/// <summary>A headless host (seed 1) over an empty temporary folder, removed on dispose.</summary>
internal sealed class BenchHost : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));

    public BenchHost(IRenderBackend? renderer = null, IDisplay? display = null)
    {
        Directory.CreateDirectory(_dir);
        Host = new EngineHost(new HostOptions { ContentRoot = _dir, DataPath = _dir, Seed = 1, LogToConsole = false, Renderer = renderer, Display = display });
    }

    public EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
