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

    /// <summary>A host over a copy of the shipped content; with <paramref name="dataDir"/> it uses (and keeps) that data folder, as a restart would.</summary>
    public GuiHost(SystemLanguage? language = null, bool storeChannel = false, Engine.Input.IInputSource? input = null, string? dataDir = null)
    {
        var content = Path.Combine(_root, "content");
        var repo = Support.RepositoryContent.Find();
        Copy(Path.Combine(repo, "..", "tests", "Game.Tests", "UI", "GuiFixture.scene.json"), Path.Combine(content, "Scenes", "GuiFixture.scene.json"));
        // The shipped content as it is, with the large font linked rather than copied.
        foreach (var f in Directory.GetFiles(repo, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(repo, f);
            if (rel == "BuildScenes.json") continue;
            var to = Path.Combine(content, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to, true); // the font too: links out of the content folder are refused
        }
        File.WriteAllText(Path.Combine(content, "BuildScenes.json"),
            """{"scenes": [{"name": "GuiFixture", "path": "Scenes/GuiFixture"}, {"name": "4-StartScreen", "path": "Scenes/4-StartScreen"}, {"name": "8-交界", "path": "Scenes/8-交界"}, {"name": "DLC-柳家村-砍树", "path": "Scenes/DLC-柳家村-砍树"}, {"name": "LoadingScreen", "path": "Scenes/LoadingScreen"}, {"name": "LanguageSelect", "path": "Scenes/LanguageSelect"}, {"name": "三生石", "path": "Scenes/三生石"}]}""");
        Host = new EngineHost(new HostOptions
        {
            ContentRoot = content, DataPath = dataDir ?? Path.Combine(_root, "data"), Seed = 1, SystemLanguage = language,
            RegisterTypes = Game.GameTypes.Register, LogToConsole = false, Input = input,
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

    /// <summary>
    /// On the title: presses Enter (or the pad's east button) once press-any-key shows, keeping scripted devices
    /// already in use, and waits out the fade to the buttons.
    /// </summary>
    public void PressAnyKey(bool pad = false)
    {
        var devices = Host.Input.Source as TestSupport.ScriptedInput ?? new TestSupport.ScriptedInput();
        Host.Input.Source = devices;
        if (pad) devices.Pad();
        for (int down = 1; down >= 0; down--)
        {
            if (pad) devices.Button(Engine.Input.PadButton.East, down == 1);
            else devices.Key(Engine.Input.Key.Enter, down == 1);
            Step(2);
        }
        StepSeconds(3.2f);
    }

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

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
