using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The scene's level-script registry: the scene's scripts by name with their start flags, turned into one
/// script thread each when the level manager finishes starting the scene.
/// </summary>
public class OrvenaiLevelScript : Behaviour
{
    /// <summary>The names of the scene's scripts.</summary>
    public List<string> _ScriptKeys = [];

    /// <summary>The script texts, parallel to <see cref="_ScriptKeys"/>.</summary>
    public List<TextAsset?> _ScriptValues = [];

    /// <summary>Parallel start flags: the thread begins its "InitGroup" by itself.</summary>
    public List<bool> _ScriptValuesStarts = [];

    private static readonly SingleInstance<OrvenaiLevelScript> Slot = new(InstancePolicy.LastToWakeWins);
    private static readonly HostLocal<List<PausibleScripting>?> s_threads = new();
    private readonly List<PausibleScripting> _created = [];

    /// <summary>The registry of the current scene, or none.</summary>
    public static OrvenaiLevelScript? Instance => Slot.Live;

    /// <summary>True while the scene holds a level-script registry.</summary>
    public static bool hasInstance => Instance is not null;

    /// <summary>The live script threads in creation order (names may repeat).</summary>
    public static List<PausibleScripting> threadList => s_threads.Value ??= [];

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy()
    {
        foreach (var t in _created) threadList.Remove(t);
    }

    /// <summary>
    /// Creates one script thread per attached script, in list order. A second call in the same scene first
    /// removes the threads the earlier call made, so scripts restart once and are never doubled.
    /// </summary>
    public static void InitialiseScriptsExecutors()
    {
        var registry = Instance;
        if (registry is null) return;
        registry.DestroyCreatedThreads();
        for (int i = 0; i < registry._ScriptKeys.Count; i++)
        {
            var name = registry._ScriptKeys[i];
            var text = i < registry._ScriptValues.Count ? registry._ScriptValues[i] : null;
            bool start = i < registry._ScriptValuesStarts.Count && registry._ScriptValuesStarts[i];
            if (text is null)
            {
                Log.Warning($"Level script '{name}' has no text; its thread is not created.");
                continue;
            }
            var go = new GameObject(name);
            go.Transform.SetParent(registry.Transform, false);
            var thread = go.AddComponent<PausibleScripting>();
            thread.Setup(name, text.Text, start);
            registry._created.Add(thread);
            threadList.Add(thread);
        }
    }

    private void DestroyCreatedThreads()
    {
        foreach (var t in _created)
        {
            threadList.Remove(t);
            if (t) Destroy(t.GameObject);
        }
        _created.Clear();
    }
}
