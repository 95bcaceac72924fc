using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Bench;

/// <summary>A headless game host (seed 1) over the shipped content with an empty temporary save folder, removed on dispose.</summary>
internal sealed class GameBenchHost : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));

    public GameBenchHost(IInputSource? input = null, IRenderBackend? renderer = null)
    {
        Host = new EngineHost(new HostOptions
        {
            ContentRoot = Path.Combine(Core.SaveBenchmark.RepoRoot(), "content"), DataPath = _data, Seed = 1,
            RegisterTypes = Game.GameTypes.Register, LogToConsole = false, Input = input, Renderer = renderer,
        });
    }

    public EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
