/*
 * Gives the memory clock tests a small level they can drive without scene content. The constructor
 * does all the wiring: it loads the scene, adds the managers, hangs the graph and the panel on the
 * clock, runs two frames and then switches to play. Tests change the public parts afterwards,
 * advance time with Step or Seconds, and dispose the stage to release the host.
 */
using Engine.Core;
using Engine.StateGraphs;
using Engine.UI;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>
/// A memory level built in code on the game host: a level manager with a checkpoint code, a GUI facade with the
/// time text and fill, the clock with its level-end panel and three choices, a level graph and a save manager.
/// </summary>
internal sealed class MemoryLevelStage : IDisposable
{
    /// <summary>
    /// level_done leads from Play back to Play, so the graph can take the event again and its
    /// History can count repeats.
    /// </summary>
    public GameHost Host { get; } = new(dir =>
    {
        Directory.CreateDirectory(Path.Combine(dir, "StateGraphs"));
        File.WriteAllText(Path.Combine(dir, "StateGraphs", "MemoryLevel.json"), """{"start": "Play", "states": [{"name": "Play", "transitions": {"level_done": "Play"}}]}""");
    });
    public GameManager Gm => GameManager.Instance;
    public LevelManager Level { get; }
    public GUIManager Gui { get; }
    public MemoryTimeManager Clock { get; }
    public StateGraph LevelGraph { get; }
    public CanvasGroup Panel { get; }

    public MemoryLevelStage(LevelManager.LevelNameCode code = LevelManager.LevelNameCode.m1)
    {
        Host.LoadScene(GameHost.LevelScene);
        GameHost.Add<SaveManager>();
        Level = GameHost.Add<LevelManager>();
        Level.inMemory = true;
        Level.LevelCkptCode = code;
        Gui = GameHost.Add<GUIManager>("GUI");
        Gui.TimeText = new GameObject("TimeText").AddComponent<RichTextLabel>();
        Gui.timer_bar = new GameObject("TimeFill").AddComponent<Image>();
        Clock = GameHost.Add<MemoryTimeManager>("MemoryTime");
        Clock.total_time = 10f;
        Clock.PauseVolumn = new GameObject("PauseLook");
        var pm = new GameObject("LevelPM");
        // Kept inactive while the graph is added, so that GraphPath is set before the graph wakes.
        pm.SetActive(false);
        LevelGraph = pm.AddComponent<StateGraph>();
        LevelGraph.GraphPath = "StateGraphs/MemoryLevel";
        pm.SetActive(true);
        Clock.LevelPM = pm;
        Clock.LevelEndOptionCanvas = new GameObject("LevelEnd");
        Clock.LevelEndOptionCanvas.SetActive(false);
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(Clock.LevelEndOptionCanvas.Transform, false);
        Panel = panel.AddComponent<CanvasGroup>();
        Clock.panel = panel;
        Clock.ConfirmBtn = Choice("Confirm");
        Clock.LoadCkptBtn = Choice("LoadCkpt");
        Clock.RestartBtn = Choice("Restart");
        // The components get two frames with everything wired; InGamePlay is set last, so tests
        // begin in play whatever those frames did to the state.
        Host.Step(2);
        Gm.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    /// <summary>
    /// Needs Clock.panel to be set already, as the button is parented to it.
    /// </summary>
    private Button Choice(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Clock.panel!.Transform, false);
        return go.AddComponent<Button>();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Counts 60 frames a second and rounds up: 0.5 s is 30 frames, 0.41 s is 25.
    /// </summary>
    public void Seconds(float s) => Step((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Host.Dispose();
}
