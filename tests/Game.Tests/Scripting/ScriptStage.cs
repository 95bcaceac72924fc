using Engine.Content;
using Engine.Core;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

/// <summary>A scene with a script registry over a fresh game host: add scripts, start them, step frames, read variables.</summary>
internal sealed class ScriptStage : IDisposable
{
    public GameHost Host { get; }
    public OrvenaiLevelScript Registry { get; }

    public ScriptStage(Action<string>? writeContent = null)
    {
        Host = new GameHost(writeContent);
        Host.LoadScene(GameHost.LevelScene);
        GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        Registry = GameHost.Add<OrvenaiLevelScript>("Scripts");
    }

    public ScriptStage Script(string name, string text, bool start = true)
    {
        Registry._ScriptKeys.Add(name);
        Registry._ScriptValues.Add(new TextAsset(text, "LevelScripts/" + name));
        Registry._ScriptValuesStarts.Add(start);
        return this;
    }

    /// <summary>Creates the threads and runs the frame that starts the self-starting ones.</summary>
    public ScriptStage Start()
    {
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        Step();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames of 1/60 s for that many seconds.</summary>
    public void Seconds(float s) => Step((int)MathF.Ceiling(s * 60f));

    public PausibleScripting Thread(string name) => OrvenaiLevelScript.threadList.Find(t => t.scriptName == name)!;

    public static float Number(string name) => OrvenaiLevelScript.floatVarDict.ContainsKey(name) ? OrvenaiLevelScript.floatVarDict[name] : float.NaN;

    public static string? Text(string name) => OrvenaiLevelScript.stringVarDict.ContainsKey(name) ? OrvenaiLevelScript.stringVarDict[name] : null;

    public static GameObject Object(string name) => new(name);

    public void Dispose() => Host.Dispose();
}
