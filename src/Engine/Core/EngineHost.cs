using Engine.Content;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Async;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// All engine state of one running game: clocks, objects, scenes, resources and services. The static
/// accessors game code uses resolve through <see cref="Current"/>, so each test builds a fresh host.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    // Per thread only: a thread that made no host (a worker, another test's thread) reaches none rather than
    // whichever host was made last anywhere.
    [ThreadStatic] private static EngineHost? _current;

    private readonly List<IFrameSystem>[] _systems = new List<IFrameSystem>[(int)FramePhase.Count];
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Values of <see cref="HostLocal{T}"/> slots for this host.</summary>
    internal Dictionary<object, object?> Locals { get; } = new(ReferenceEqualityComparer.Instance);
    private readonly MainThreadContext _syncContext;

    public EngineHost(HostOptions options)
    {
        for (int i = 0; i < _systems.Length; i++) _systems[i] = [];
        _syncContext = new MainThreadContext(Dispatcher);
        MakeCurrent();
        Logger = new Logger(Environment.CurrentManagedThreadId) { WriteToConsole = options.LogToConsole };
        var dataPath = options.DataPath ?? DataPaths.Default();
        _folderLock = DataFolderLock.Take(dataPath);
        bool inUse = _folderLock.InUseElsewhere;
        // A second copy keeps its own log, so neither copy cuts the other's short.
        if (options.LogToFile) Logger.TryOpenFile(Path.Combine(dataPath, inUse ? SecondCopyLogName : "log.txt"));
        if (inUse) Log.Warning($"The player data folder {dataPath} is in use by another copy of the game: this copy does not write the save or the preferences.");
        else CheckDataFolder(dataPath);
        App = new AppInfo { DataPath = dataPath, Platform = options.Platform, DataFolderInUse = inUse };
        if (options.SystemLanguage is { } lang) App.SystemLanguage = lang;
        Display = options.Display ?? new FixedDisplay();
        Renderer = options.Renderer;
        Random = new RandomSource(options.Seed);
        World = new ObjectWorld(this);
        Routines = new RoutineScheduler(this);
        Tasks = new FrameTaskScheduler(Clock);
        Input.Source = options.Input;
        var prepared = options.Prepared is { } p && p.ContentRoot == options.ContentRoot && p.RegisterTypes == options.RegisterTypes ? p : null;
        Registry = prepared?.Registry ?? HostPreparation.BuildRegistry(options.RegisterTypes);
        var content = prepared?.Content ?? new ContentRoot(options.ContentRoot);
        Rendering.Shaders.Content = content;
        Settings = BuildSettings.Load(Path.Combine(content.Root, "settings.json"));
        App.TargetFrameRate = Settings.GetInt("TargetFrameRate", App.TargetFrameRate);
        Resources = new ResourceLibrary(this, content);
        SceneFiles = new SceneFileReader(this);
        EngineTypes.RegisterValues(SceneFiles.Values);
        Registry.ApplyValueReaders(SceneFiles.Values);
        Preferences = new PlayerPreferences(Path.Combine(dataPath, "prefs.json"), readOnly: inUse);
        Scenes = new SceneManager(this) { BackgroundLoading = options.BackgroundLoading };
        ProjectSettings.Apply(this, content);
    }

    /// <summary>The log's name in a data folder that another copy of the game holds.</summary>
    public const string SecondCopyLogName = "log.second-copy.txt";

    private readonly DataFolderLock _folderLock;

    // A data folder that cannot be made (a file of that name, no rights) still starts the game with defaults:
    // every later read finds nothing and every write fails on its own, quietly. One line says why. A usable one
    // loses the temporary files of writes that were cut short.
    private static void CheckDataFolder(string dataPath)
    {
        try
        {
            Directory.CreateDirectory(dataPath);
            AtomicFile.RemoveStaleTemporaryFiles(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"The player data folder {dataPath} cannot be used ({e.Message}); the game starts with defaults and keeps nothing.");
        }
    }

    /// <summary>The host of the calling thread (the main thread's, during a frame); throws on a thread that has none.</summary>
    public static EngineHost Current => _current ?? throw new InvalidOperationException("No engine host is current on this thread: make one, or call MakeCurrent on the host this thread works for.");

    /// <summary>The calling thread's host, or null on a thread that has none.</summary>
    public static EngineHost? TryCurrent => _current;

    public Clock Clock { get; } = new();
    public RandomSource Random { get; }
    public Logger Logger { get; }
    public ObjectWorld World { get; }
    public RoutineScheduler Routines { get; }
    public FrameTaskScheduler Tasks { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public TypeRegistry Registry { get; }
    public SceneFileReader SceneFiles { get; }
    public ResourceLibrary Resources { get; }
    public SceneManager Scenes { get; }
    public RenderWorld Rendering { get; } = new();
    public LayerRegistry Layers { get; } = new();
    public PlayerPreferences Preferences { get; }
    public IDisplay Display { get; }
    public IRenderBackend? Renderer { get; set; }
    public RawInput Input { get; } = new();
    public AppInfo App { get; }
    public BuildSettings Settings { get; }

    /// <summary>True from the start of the quit path; teardown handlers skip their clean-up.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Makes this the host that static accessors resolve to on the calling thread, which becomes its main thread:
    /// an await made there resumes on the frame loop, even when it began outside a frame.
    /// </summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
    }

    /// <summary>Calls <paramref name="system"/> at <paramref name="phase"/> every frame, after those registered before it.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    /// <summary>A host-owned service by type (the physics world, the tween runner…), or null.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of that type, made and registered on first use.</summary>
    public T GetOrAddService<T>(Func<EngineHost, T> make) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(this);
        _services[typeof(T)] = made;
        return made;
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run(phase);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Starts the quit path: sets the quitting flag, tears every scene down, saves the preferences.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        MakeCurrent();
        IsQuitting = true;
        App.QuitRequested = true;
        Scenes.UnloadAll();
        Preferences.Save();
    }

    public void Dispose()
    {
        // Services holding native resources (the developer GUI's context) let them go with their host.
        foreach (var service in _services.Values) (service as IDisposable)?.Dispose();
        Logger.Dispose();
        _folderLock.Dispose();
        if (SynchronizationContext.Current == _syncContext) SynchronizationContext.SetSynchronizationContext(null);
        if (_current == this) _current = null;
    }
}
