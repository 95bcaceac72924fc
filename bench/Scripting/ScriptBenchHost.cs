/*
 * Loads the level first, then adds the registry and its named objects, so a benchmark only has to
 * supply script text.
 */
using Engine.Content;
using Engine.Core;
using OrvenaiLevelScriptSpace;

namespace Bench.Scripting;

/// <summary>A headless host in the first demo level with a script registry that names the objects scripts use.</summary>
internal sealed class ScriptBenchHost : IDisposable
{
    private readonly GameBenchHost _game = new();

    public EngineHost Host => _game.Host;
    public OrvenaiLevelScript Registry { get; }

    public ScriptBenchHost()
    {
        Host.Scenes.LoadScene("8-交界");
        Host.StepFrames(2);
        Registry = new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        foreach (var name in new[] { "Obj", "Girl" })
        {
            // Keys and values are parallel lists: a name and its object must be added together to
            // share an index.
            Registry._objKeys.Add(name);
            Registry._objValues.Add(new GameObject(name));
        }
    }

    /// <summary>
    /// Fills three lists in step, so one index gives a script's name, text and start flag.
    /// </summary>
    public void AddScript(string name, string text, bool start)
    {
        Registry._ScriptKeys.Add(name);
        Registry._ScriptValues.Add(new TextAsset(text, "LevelScripts/" + name));
        Registry._ScriptValuesStarts.Add(start);
    }

    public void Dispose() => _game.Dispose();
}
