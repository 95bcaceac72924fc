using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The build's scene list, the loaded scenes and their loading. Loads are carried out at the frame's teardown,
/// never inside the call; a single load destroys the old scenes' objects, makes the new scene active, raises
/// <see cref="ActiveSceneChanged"/>, then wakes and enables the new objects, which start at the next start pass.
/// </summary>
public sealed partial class SceneManager
{
    private readonly EngineHost _host;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _operations = [];
    private readonly List<Scene> _searchOrder = [];
    private readonly List<(string Name, string Path)> _build = [];

    internal SceneManager(EngineHost host)
    {
        _host = host;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLive = true, IsLoaded = true };
        TemplateScene = new Scene("Templates", -1);
        ActiveScene = new Scene("Untitled", -1) { IsLive = true, IsLoaded = true };
        _loaded.Add(ActiveScene);
        ReadBuildList();
    }

    /// <summary>Raised after the active scene changed, with the old and the new scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised after a scene was activated (single or additive).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene was unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>Whether scene files are read on a worker thread.</summary>
    public bool BackgroundLoading { get; init; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    internal Scene TemplateScene { get; }

    public int SceneCount => _loaded.Count;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>A loaded scene by exact name, or null.</summary>
    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Scene names in build order.</summary>
    public IReadOnlyList<string> BuildSceneNames => _build.ConvertAll(b => b.Name);

    public int BuildSceneCount => _build.Count;

    /// <summary>The build index of a name (exact, case-sensitive match), or −1.</summary>
    public int BuildIndexOf(string name) => _build.FindIndex(b => b.Name == name);

    internal List<Scene> SearchOrder()
    {
        _searchOrder.Clear();
        _searchOrder.AddRange(_loaded);
        _searchOrder.Add(PersistentScene);
        return _searchOrder;
    }

    /// <summary>Loads a scene at this frame's teardown. An unknown name is refused with a log line.</summary>
    public bool LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Request(BuildIndexOf(name), name, mode) is not null;

    public bool LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Request(buildIndex, $"#{buildIndex}", mode) is not null;

    /// <summary>Starts reading a scene in the background; null (and a log line) for an unknown name.</summary>
    public SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Request(BuildIndexOf(name), name, mode, async: true);

    public SceneOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Request(buildIndex, $"#{buildIndex}", mode, async: true);

    /// <summary>Unloads a loaded scene at the next teardown; null when no scene of that name is loaded.</summary>
    public SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' is not loaded; nothing to unload.");
            return null;
        }
        var op = new SceneOperation(name, scene.BuildIndex, LoadSceneMode.Additive, unload: true) { Built = scene };
        _operations.Add(op);
        return op;
    }

    /// <summary>Moves a root object (or the root of a component's object) into the persistent scene.</summary>
    internal void MakePersistent(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.Owner;
        if (go is null || go._destroyed) return;
        var root = go.Transform.Root.GameObject;
        if (root._scene == PersistentScene) return;
        root._scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }

    private SceneOperation? Request(int index, string label, LoadSceneMode mode, bool async = false)
    {
        if (index < 0 || index >= _build.Count)
        {
            Log.Error($"Scene '{label}' is not in the build's scene list; load refused.");
            return null;
        }
        var (name, path) = _build[index];
        var op = new SceneOperation(name, index, mode, unload: false);
        var file = _host.Resources.Root.Find(path, ".scene.json", ".json");
        // Reading and parsing happen off the main thread; objects are built on it.
        Func<JsonDocument?> read = () => file is null ? null : SceneFileReader.Parse(ResourceLibrary.ReadText(file));
        op.Parsing = async && BackgroundLoading ? Task.Run(read) : RunNow(read);
        op.Progress = 0.1f;
        _operations.Add(op);
        return op;
    }

    private static Task<JsonDocument?> RunNow(Func<JsonDocument?> read)
    {
        try
        {
            return Task.FromResult(read());
        }
        catch (Exception e)
        {
            return Task.FromException<JsonDocument?>(e);
        }
    }

    private void ReadBuildList()
    {
        var file = _host.Resources.Root.Find("BuildScenes", ".json");
        if (file is null) return;
        try
        {
            using var doc = JsonDocument.Parse(ResourceLibrary.ReadText(file));
            foreach (var s in doc.RootElement.GetProperty("scenes").EnumerateArray())
            {
                var name = s.GetProperty("name").GetString()!;
                var path = s.TryGetProperty("path", out var p) ? p.GetString()! : "Scenes/" + name;
                _build.Add((name, path));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"The build's scene list could not be read: {e.Message}");
        }
    }
}
