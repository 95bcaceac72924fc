using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>
/// A headless host over a temporary content folder holding the GUI fixture scene, the title and loading scenes
/// and the interface text table, with a persistent game manager, save manager and input manager.
/// </summary>
public sealed class GuiHost : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    public EngineHost Host { get; }
    public GameManager Gm { get; }
    public InputManager Input { get; }
    public SaveManager Save { get; }
    public List<LogMessage> Logs { get; } = [];

    public GuiHost(SystemLanguage? language = null, bool storeChannel = false)
    {
        var content = Path.Combine(_root, "content");
        var repo = RepoContent();
        Copy(Path.Combine(repo, "..", "tests", "Game.Tests", "UI", "GuiFixture.scene.json"), Path.Combine(content, "Scenes", "GuiFixture.scene.json"));
        foreach (var f in new[] { "Scenes/4-StartScreen.scene.json", "Scenes/LoadingScreen.scene.json", "Dialogue/UIText.json", "Scenes/Demo.scene.json", "blank.png" })
            Copy(Path.Combine(repo, f), Path.Combine(content, f));
        foreach (var dir in new[] { "CsvFiles", "item", "Sprites", "Templates", "Input" })
            foreach (var f in Directory.GetFiles(Path.Combine(repo, dir), "*", SearchOption.AllDirectories))
                Copy(f, Path.Combine(content, Path.GetRelativePath(repo, f)));
        File.WriteAllText(Path.Combine(content, "BuildScenes.json"),
            """{"scenes": [{"name": "GuiFixture", "path": "Scenes/GuiFixture"}, {"name": "4-StartScreen", "path": "Scenes/4-StartScreen"}, {"name": "Demo", "path": "Scenes/Demo"}, {"name": "LoadingScreen", "path": "Scenes/LoadingScreen"}]}""");
        Host = new EngineHost(new HostOptions
        {
            ContentRoot = content, DataPath = Path.Combine(_root, "data"), Seed = 1, SystemLanguage = language,
            RegisterTypes = Game.GameTypes.Register, LogToConsole = false,
        });
        Host.Logger.OnMessage += Logs.Add;
        Host.Settings.Set("StoreChannelBuild", storeChannel);
        Persistent<MasterData.CsvManager>("CsvManager");
        Gm = Persistent<GameManager>("GameManager");
        Input = Persistent<InputManager>("InputManager");
        Save = Persistent<SaveManager>("SaveManager");
    }

    /// <summary>Loads a scene and runs two frames, so its objects have started.</summary>
    public GUIManager Load(string scene = "GuiFixture", bool lookUp = true)
    {
        Assert.True(Host.Scenes.LoadScene(scene));
        Step(2);
        // Something in the scene normally looks the facade up first, as the level manager does when it starts.
        return lookUp ? GUIManager.Instance! : GameObject.Find("GUI")!.GetComponent<GUIManager>()!;
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.StepFrames(frames, dt);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    private static T Persistent<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        EngineObject.DontDestroyOnLoad(go);
        return c;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, true);
    }

    private static string RepoContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "BuildScenes.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found above the test folder.");
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
