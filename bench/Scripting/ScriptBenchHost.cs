using Engine.Content;
using Engine.Core;
using OrvenaiLevelScriptSpace;

namespace Bench.Scripting;

/// <summary>A headless host in the first demo level with a script registry that names the objects scripts use.</summary>
internal sealed class ScriptBenchHost : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));

    public EngineHost Host { get; }
    public OrvenaiLevelScript Registry { get; }

    public ScriptBenchHost()
    {
        Host = new EngineHost(new HostOptions { ContentRoot = Path.Combine(Core.SaveBenchmark.RepoRoot(), "content"), DataPath = _data, Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });
        Host.Scenes.LoadScene("8-交界");
        Host.StepFrames(2);
        Registry = new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        foreach (var name in new[] { "Obj", "Girl" })
        {
            Registry._objKeys.Add(name);
            Registry._objValues.Add(new GameObject(name));
        }
    }

    public void AddScript(string name, string text, bool start)
    {
        Registry._ScriptKeys.Add(name);
        Registry._ScriptValues.Add(new TextAsset(text, "LevelScripts/" + name));
        Registry._ScriptValuesStarts.Add(start);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_data, true);
    }
}
