using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Support;

/// <summary>
/// A fresh headless host over temporary content and data folders. The content holds the repository's CSV tables,
/// dialogue databases and interface texts, a build scene list and empty scenes for the names the tests load; both
/// folders are removed on dispose.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string LevelScene = "Level-A";
    public const string ChapterScene = "DLC-柳家村-砍树";
    public static readonly string[] BuildScenes = [LevelScene, ChapterScene, "三生石"];

    private readonly string _root;

    private readonly Engine.Input.IInputSource? _input;
    private readonly Action<Engine.Content.TypeRegistry>? _register;

    /// <summary>A host over a small content folder; <paramref name="register"/> names the types its templates may hold.</summary>
    public GameHost(Action<string>? writeContent = null, Engine.Input.IInputSource? input = null, Action<Engine.Content.TypeRegistry>? register = null)
    {
        _input = input;
        _register = register;
        _root = Path.Combine(Path.GetTempPath(), "mw-game-tests", Guid.NewGuid().ToString("N"));
        ContentDir = Path.Combine(_root, "content");
        DataDir = Path.Combine(_root, "data");
        CopyDir(Path.Combine(RepoContent, "CsvFiles"), Path.Combine(ContentDir, "CsvFiles"));
        CopyDir(Path.Combine(RepoContent, "Input"), Path.Combine(ContentDir, "Input"));
        CopyDir(Path.Combine(RepoContent, "Dialogue"), Path.Combine(ContentDir, "Dialogue"));
        var list = string.Join(",", Array.ConvertAll(BuildScenes, n => $"{{\"name\":\"{n}\",\"path\":\"Scenes/{n}\"}}"));
        WriteFile("BuildScenes.json", "{\"scenes\":[" + list + "]}");
        foreach (var n in BuildScenes) WriteFile($"Scenes/{n}.scene.json", """{"objects":[]}""");
        writeContent?.Invoke(ContentDir);
        Host = Make();
    }

    public string ContentDir { get; }
    public string DataDir { get; }
    public EngineHost Host { get; private set; }
    public List<LogMessage> Logs { get; } = [];

    public string SavePath => Path.Combine(DataDir, SaveManager.SaveFileName);

    /// <summary>The repository's content folder.</summary>
    public static string RepoContent => RepositoryContent.Find();

    public void WriteFile(string relative, string text)
    {
        var path = Path.Combine(ContentDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Quits this host and builds a new one over the same folders (a restart of the game).</summary>
    public EngineHost Restart()
    {
        Host.Quit();
        Host.Dispose();
        Host = Make();
        return Host;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, 1f / 60f);

    /// <summary>Loads a scene of the build list and runs the frame that activates it.</summary>
    public void LoadScene(string name)
    {
        Assert.True(Host.Scenes.LoadScene(name));
        Step();
    }

    /// <summary>A GUI facade with just a menu alert (panel and text label), for code that reports through alerts.</summary>
    public static GUIManager AddAlertingGui()
    {
        var gui = Add<GUIManager>();
        gui.alertPanel = new GameObject("alert");
        gui.alertPanel.SetActive(false);
        gui.alertText = gui.alertPanel.AddComponent<Engine.UI.RichTextLabel>();
        return gui;
    }

    public static T Add<T>(string name = "") where T : Component, new() => new GameObject(name.Length > 0 ? name : typeof(T).Name).AddComponent<T>();

    private EngineHost Make()
    {
        var h = new EngineHost(new HostOptions { ContentRoot = ContentDir, DataPath = DataDir, Seed = 1, LogToConsole = false, Input = _input, RegisterTypes = _register });
        h.Logger.OnMessage += Logs.Add;
        // The game manager starts the store at its first frame. The default stand-in answers on a worker
        // thread after a real delay, so the answer (a log line, the init flag) would land in whichever frame
        // the thread happens to reach: a test's frames would depend on the machine's load. This one answers
        // on the host's own frames and clock.
        GameSDKManager.Sdk = new Engine.Store.StoreStandIn { Synchronous = true };
        Add<GameManager>(); // the start-up object makes it in a real game; it survives the scene loads
        return h;
    }

    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
