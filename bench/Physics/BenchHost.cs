/*
 * Gives a benchmark an engine host whose content and data both live in a uniquely named temporary
 * folder.
 */
using Engine.Core;

namespace Bench.Physics;

/// <summary>A headless host over an empty temporary folder, removed on dispose.</summary>
internal sealed class BenchHost : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));

    public BenchHost()
    {
        Directory.CreateDirectory(_dir);
        Host = new EngineHost(new HostOptions { ContentRoot = _dir, DataPath = _dir, LogToConsole = false });
    }

    public EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        // Runs after the host is disposed; an IOException leaves the folder behind without failing
        // the benchmark.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
