using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A headless host over the repository's shipped content and a temporary data folder, keeping every log line.</summary>
internal sealed class ContentHost : IDisposable
{
    private readonly string _data;
    private readonly bool _keepData;

    public EngineHost Host { get; }
    public List<LogMessage> Logs { get; } = [];

    /// <summary>The player data folder (saves, preferences).</summary>
    public string DataDir => _data;

    /// <summary>
    /// A host over the shipped content; with <paramref name="dataDir"/> it reuses (and keeps) that data folder, as a
    /// restart of the game would; with <paramref name="devices"/> the game reads that device script.
    /// </summary>
    public ContentHost(Action<TypeRegistry> register, string? dataDir = null, TestSupport.ScriptedInput? devices = null)
    {
        _keepData = dataDir is not null;
        _data = dataDir ?? Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new HostOptions { ContentRoot = RepositoryContent.Find(), DataPath = _data, Seed = 1, RegisterTypes = register, LogToConsole = false, Input = devices });
        Host.Logger.OnMessage += Logs.Add;
    }

    /// <summary>Every warning and error logged so far, one per line (empty when the content read cleanly).</summary>
    public string Complaints() => string.Join("\n", Logs.FindAll(m => m.Level is not LogLevel.Log).ConvertAll(m => m.Text));

    public void Dispose()
    {
        Host.Dispose();
        if (_keepData) return;
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
