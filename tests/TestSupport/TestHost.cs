/*
 * Runs an engine host over a uniquely named temp folder, so tests do not share files. The
 * constructor keeps its settings in fields, and Make builds the first host and each restarted one
 * from them over the same two folders.
 */
using Engine.Core;

namespace TestSupport;

/// <summary>A fresh headless host over a temporary content and data folder, removed on dispose.</summary>
public sealed class TestHost : IDisposable
{
    public string ContentDir { get; }
    public string DataDir { get; }
    public EngineHost Host { get; private set; }
    public List<Engine.Diagnostics.LogMessage> Logs { get; } = [];

    public TestHost(Action<string>? writeContent = null, Action<Engine.Content.TypeRegistry>? register = null, int seed = 1, Engine.Input.IInputSource? input = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
        ContentDir = Path.Combine(root, "content");
        DataDir = Path.Combine(root, "data");
        Directory.CreateDirectory(ContentDir);
        // Runs before Make, so the content files are in place when the host is constructed.
        writeContent?.Invoke(ContentDir);
        _register = register;
        _seed = seed;
        _input = input;
        Host = Make();
    }

    private readonly Action<Engine.Content.TypeRegistry>? _register;
    private readonly int _seed;
    private readonly Engine.Input.IInputSource? _input;

    private EngineHost Make()
    {
        var h = new EngineHost(new HostOptions { ContentRoot = ContentDir, DataPath = DataDir, Seed = _seed, RegisterTypes = _register, LogToConsole = false, Input = _input });
        // Each host adds to the same list, so after a restart Logs still holds the earlier host's
        // messages.
        h.Logger.OnMessage += Logs.Add;
        return h;
    }

    /// <summary>Quits the current host and builds a new one over the same folders (a restart of the game).</summary>
    public EngineHost Restart()
    {
        Host.Quit();
        Host.Dispose();
        // References to the old host are stale from here; use the returned one or Host.
        Host = Make();
        return Host;
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.StepFrames(frames, dt);

    public static void WriteFile(string contentDir, string relative, string text)
    {
        var path = Path.Combine(contentDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Host.Dispose();
        // The parent of ContentDir is the root, so one delete takes content and data together. An
        // IOException, such as from a file still open, leaves the folder behind without failing
        // the test.
        try { Directory.Delete(Path.GetDirectoryName(ContentDir)!, true); } catch (IOException) { }
    }
}
