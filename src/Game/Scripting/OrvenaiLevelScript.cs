using Engine.Content;
using Engine.Core;
using Game.Core;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The scene's level-script registry: the scene's scripts by name with their start flags, turned into one
/// script thread each when the level manager finishes starting the scene; the process-wide list of live
/// threads; the object and component names that commands use; and the fallback variable tables.
/// </summary>
public partial class OrvenaiLevelScript : Behaviour
{
    /// <summary>The names of the scene's scripts; a name here is a registered script name.</summary>
    public List<string> _ScriptKeys = [];

    /// <summary>The script texts, parallel to <see cref="_ScriptKeys"/>.</summary>
    public List<TextAsset?> _ScriptValues = [];

    /// <summary>Parallel start flags: the thread begins its "InitGroup" by itself.</summary>
    public List<bool> _ScriptValuesStarts = [];

    /// <summary>Names under which commands may refer to scene objects.</summary>
    public List<string> _objKeys = [];

    /// <summary>The objects, parallel to <see cref="_objKeys"/>.</summary>
    public List<GameObject?> _objValues = [];

    /// <summary>Names under which commands refer to components.</summary>
    public List<string> _behaviourKeys = [];

    /// <summary>The components, parallel to <see cref="_behaviourKeys"/>.</summary>
    public List<Behaviour?> _behaviourValues = [];

    /// <summary>The persistent variable store, or none.</summary>
    public LevelScriptData? levelData;

    /// <summary>A reset also clears <see cref="levelData"/>.</summary>
    public bool resetAtAwake = true;

    /// <summary>Markers that the mind and idea commands place.</summary>
    public GameObject? HesitateIcon, IdeateIcon;

    /// <summary>Lines of memory-timed threads stamped earlier than this (memory seconds) are skipped.</summary>
    public float scriptStartTime;

    /// <summary>Script variables go to <see cref="levelData"/> when it is set.</summary>
    public bool persistence = true;

    private static readonly SingleInstance<OrvenaiLevelScript> Slot = new(InstancePolicy.LastToWakeWins);
    private static readonly HostLocal<List<PausibleScripting>?> s_threads = new();
    private static readonly HostLocal<PairList<string, string>?> s_strings = new();
    private static readonly HostLocal<PairList<string, bool>?> s_bools = new();
    private static readonly HostLocal<PairList<string, float>?> s_floats = new();
    private static readonly HostLocal<List<BubbleDialogue>?> s_bubbles = new();
    private readonly List<PausibleScripting> _created = [];

    /// <summary>The registry of the current scene, or none.</summary>
    public static OrvenaiLevelScript? Instance => Slot.Live;

    /// <summary>True while the scene holds a level-script registry.</summary>
    public static bool hasInstance => Instance is not null;

    /// <summary>The live script threads in creation order (names may repeat).</summary>
    public static List<PausibleScripting> threadList => s_threads.Value ??= [];

    /// <summary>The speech bubbles that scripts show now, oldest first.</summary>
    public static List<BubbleDialogue> bubbleList => s_bubbles.Value ??= [];

    /// <summary>The fallback text variables.</summary>
    public static PairList<string, string> stringVarDict => s_strings.Value ??= new();

    /// <summary>The fallback truth variables.</summary>
    public static PairList<string, bool> boolVarDict => s_bools.Value ??= new();

    /// <summary>The fallback number variables.</summary>
    public static PairList<string, float> floatVarDict => s_floats.Value ??= new();

    protected override void Awake()
    {
        Slot.Claim(this);
        Reset();
    }

    protected override void OnDestroy()
    {
        bubbleList.Clear(); // the bubbles play on, unlisted
        DestroyAll(threadList);
    }

    /// <summary>
    /// Creates one thread per script, for the indexes that both the names and the texts have. A script whose
    /// text or start flag is missing, or whose creation fails, gets no thread; the others are made. A second call
    /// in the same scene first destroys the threads the earlier call made, so scripts restart once and are never doubled.
    /// </summary>
    public static void InitialiseScriptsExecutors()
    {
        var registry = Instance;
        if (registry is null) return;
        _ = MemoryTimeManager.Instance; // a memory thread sees the clock from its first line
        foreach (var t in registry._created)
        {
            threadList.Remove(t);
            if (t) Destroy(t.GameObject);
        }
        registry._created.Clear();
        int n = Math.Min(registry._ScriptKeys.Count, registry._ScriptValues.Count);
        for (int i = 0; i < n; i++)
        {
            try
            {
                if (registry._ScriptValues[i] is not { } text || i >= registry._ScriptValuesStarts.Count) continue;
                registry._created.Add(CreateThread(registry._ScriptKeys[i], text.Text, registry._ScriptValuesStarts[i]));
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Exception(e, registry);
            }
        }
    }

    /// <summary>
    /// Makes a thread object named after the script under the registry (an NPC thread when the name holds
    /// "NPCScript", its character found by the name before the first "_"), lists it, reads its text and sets its
    /// start flag when the reading completed.
    /// </summary>
    public static PausibleScripting CreateThread(string scriptName, string levelScript, bool onStart)
    {
        var go = new GameObject(scriptName);
        if (Instance is { } registry) go.Transform.SetParent(registry.Transform, false);
        OrvenaiLevelScriptingExecutor thread;
        if (scriptName.Contains("NPCScript", StringComparison.Ordinal))
        {
            var npc = go.AddComponent<OrvenaiObjectScriptingExecutor>();
            threadList.Add(npc);
            npc.scriptName = scriptName;
            npc.scriptType = ScriptType.NPCScript;
            int cut = scriptName.IndexOf('_');
            npc.NPC = GetTargetObjectFromString(cut < 0 ? scriptName : scriptName[..cut]);
            thread = npc;
        }
        else
        {
            thread = go.AddComponent<OrvenaiLevelScriptingExecutor>();
            threadList.Add(thread);
            thread.scriptName = scriptName;
        }
        if (thread.ReadScript(levelScript)) thread.executeOnStart = onStart;
        return thread;
    }

    /// <summary>
    /// Starts the first live thread of a registered script at the trimmed group, with the waiting thread, the
    /// clear flag and the calling object; none when the name is not registered or has no live thread.
    /// </summary>
    public static PausibleScripting? ScriptGoTo(string scriptName, string groupName, PausibleScripting? waitingExecutor, bool clearWaitingScript, GameObject? scriptEventObject)
    {
        if (FindThread(scriptName) is not { } thread) return null;
        thread.StartScripting(groupName.Trim(), waitingExecutor, clearWaitingScript, scriptEventObject);
        return thread;
    }

    /// <summary>The first live thread of a registered script; none when the name is not registered or has none.</summary>
    public static PausibleScripting? FindThread(string scriptName)
    {
        if (Instance is not { } registry || !registry._ScriptKeys.Contains(scriptName)) return null;
        return threadList.Find(t => t && t.scriptName == scriptName);
    }

    /// <summary>
    /// Loads "LevelScripts/" + the name and starts it at once. With the copy flag clear a registered name loads
    /// nothing; with it set a registered name gets the copy name "name Copy n" (n: registered names holding it).
    /// </summary>
    public static void LoadLevelScriptFromResources(string scriptName, bool parallelCoroutine)
    {
        if (Resources.LoadText("LevelScripts/" + scriptName) is not { } text) return;
        var keys = Instance?._ScriptKeys ?? [];
        string name = scriptName;
        if (keys.Contains(scriptName))
        {
            if (!parallelCoroutine) return;
            name = scriptName + " Copy " + keys.Count(k => k.Contains(scriptName, StringComparison.Ordinal));
        }
        var thread = CreateThread(name, text.Text, false);
        if (((OrvenaiLevelScriptingExecutor)thread).ReadCompleted) thread.StartScripting("InitGroup");
    }

    /// <summary>Stops and destroys every listed thread of that name, the calling one included.</summary>
    public static void StopScripting(string scriptName)
    {
        foreach (var t in threadList.FindAll(t => t.scriptName == scriptName))
        {
            threadList.Remove(t);
            if (t) Destroy(t.GameObject);
        }
    }

    /// <summary>Takes a thread off the list (its destroy-on-end).</summary>
    public static void RemoveThread(PausibleScripting thread) => threadList.Remove(thread);

    /// <summary>
    /// Clears the persistent variables (when the registry resets at wake), the fallback variables and every
    /// thread of the scene, the calling one included.
    /// </summary>
    public static void Reset()
    {
        if (Instance is { resetAtAwake: true, levelData: { } data }) data.Reset();
        stringVarDict.Clear();
        boolVarDict.Clear();
        floatVarDict.Clear();
        bubbleList.Clear();
        DestroyAll(threadList);
    }

    private static void DestroyAll(List<PausibleScripting> list)
    {
        var copy = list.ToArray();
        list.Clear();
        foreach (var t in copy)
            if (t) Destroy(t.GameObject);
    }
}
