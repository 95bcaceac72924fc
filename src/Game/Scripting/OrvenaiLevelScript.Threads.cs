using Engine.Content;
using Engine.Core;

namespace OrvenaiLevelScriptSpace;

// The rest of the thread manager: nothing in the game calls these, and they follow the same rules.
public partial class OrvenaiLevelScript
{
    /// <summary>Starts the first thread of a registered name at "InitGroup".</summary>
    public static PausibleScripting? Execute(string scriptName)
    {
        if (Instance is not { } r || !r._ScriptKeys.Contains(scriptName)) return null;
        var thread = threadList.Find(t => t && t.scriptName == scriptName);
        thread?.StartScripting("InitGroup");
        return thread;
    }

    /// <summary>The same for each registered name of the list; the threads started, in order.</summary>
    public static List<PausibleScripting> Execute(List<string> scriptNames)
    {
        var started = new List<PausibleScripting>();
        foreach (var name in scriptNames)
            if (Execute(name) is { } t) started.Add(t);
        return started;
    }

    /// <summary>Creates a thread from a registered script's text, unstarted.</summary>
    public static void LoadLevelScript(string scriptName, bool parallel)
    {
        if (Instance is not { } r) return;
        int i = r._ScriptKeys.IndexOf(scriptName);
        if (i >= 0 && i < r._ScriptValues.Count && r._ScriptValues[i] is { } text) CreateScriptExecutor(scriptName, text.Text, parallel);
    }

    /// <summary>Creates a thread named after the asset, unstarted, unless one of that name is listed.</summary>
    public static void LoadLevelScript(TextAsset asset) => CreateScriptExecutor(AssetName(asset), asset.Text, false);

    /// <summary>Without the parallel flag, a listed name makes nothing; else a new unstarted thread.</summary>
    public static void CreateScriptExecutor(string name, string text, bool parallel)
    {
        if (!parallel && threadList.Exists(t => t.scriptName == name)) return;
        CreateThread(name, text, false);
    }

    /// <summary>For each asset, a stage thread at the scene root, listed, read and started at once.</summary>
    public static List<PausibleScripting> LoadLevelScriptsFromResources(List<TextAsset> assets, bool parallel)
    {
        var made = new List<PausibleScripting>();
        foreach (var asset in assets)
        {
            var thread = new GameObject(AssetName(asset)).AddComponent<OrvenaiLevelScriptingExecutor>();
            thread.scriptName = thread.GameObject.Name;
            threadList.Add(thread);
            if (thread.ReadScript(asset.Text)) thread.StartScripting("InitGroup");
            made.Add(thread);
        }
        return made;
    }

    /// <summary>Removes the first thread of a registered name and destroys its object.</summary>
    public static void DestroyExecutor(string scriptName)
    {
        if (Instance is not { } r || !r._ScriptKeys.Contains(scriptName)) return;
        if (threadList.Find(t => t.scriptName == scriptName) is not { } thread) return;
        threadList.Remove(thread);
        if (thread) Destroy(thread.GameObject);
    }

    /// <summary>Appends a thread to the list.</summary>
    public static void AddThread(PausibleScripting thread) => threadList.Add(thread);

    /// <summary>Sets the pause flag of every listed thread.</summary>
    public static void PauseAllThreads()
    {
        foreach (var t in threadList)
            if (t) t.PauseScripting();
    }

    /// <summary>Destroys every listed thread component, then empties the list.</summary>
    public static void DestoryAllThreads()
    {
        foreach (var t in threadList)
            if (t) Destroy(t);
        threadList.Clear();
    }

    /// <summary>The group names of a text: "InitGroup", then each header's trimmed name in order, comments removed.</summary>
    public static List<string> GetScriptGroups(string text)
    {
        var names = new List<string> { "InitGroup" };
        foreach (var (_, raw) in ScriptText.Lines(text))
        {
            var line = raw;
            if (ScriptText.CutComment(ref line) && ScriptText.Header(line, out var name)) names.Add(name);
        }
        return names;
    }

    /// <summary>Sets the registry's script start time.</summary>
    public static void SetMemoryStartTime(int seconds)
    {
        if (Instance is { } r) r.scriptStartTime = seconds;
    }

    private static string AssetName(TextAsset asset) => Path.GetFileNameWithoutExtension(asset.AssetPath);
}
