using System.Text.Json;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Store;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using Xunit.Abstractions;

namespace Game.Tests.UI.Overlap;

/// <summary>
/// No text of a shipped scene, in any language, is drawn over another as the scene opens, once it has settled, nor with its panels open
/// (the pause, the settings, the bag, the notebook and every panel the scene holds): where two texts cross, a panel drawn
/// between them covers the lower one.
/// </summary>
public sealed class TextOverlapTests(ITestOutputHelper output)
{
    private const int SettleFrames = 300; // the level's name banner, fades and the camera's first glide
    private const int PanelFrames = 60;

    private static readonly string[] Languages = ["简体中文", "繁体中文", "English", "日本語"];

    /// <summary>Every scene of the build list in each of the game's languages.</summary>
    public static TheoryData<string, string> BuildScenes()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Find(), "BuildScenes.json")));
        var data = new TheoryData<string, string>();
        foreach (var scene in list.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).Distinct())
            foreach (var language in Languages) data.Add(scene, language);
        return data;
    }

    private sealed class Recording : IRenderBackend
    {
        public List<TextOverlap> Overlaps { get; private set; } = [];

        public void Present(RenderFrame frame) => Overlaps = TextOverlapCheck.Find(frame);
    }

    [Theory]
    [MemberData(nameof(BuildScenes))]
    public void No_text_is_drawn_over_another_once_the_scene_settles_or_with_a_panel_open(string scene, string language)
    {
        using var content = new ContentHost(Game.GameTypes.Register);
        var host = content.Host;
        PlayerPrefs.SetString("GameLanguage", language);
        var seen = new Recording();
        host.Renderer = seen;
        host.Rendering.Frame.RecordsTexts = true;
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
        Assert.True(host.Scenes.LoadScene(scene));
        // A player has pressed something by the time a panel opens, and that press chose the device whose prompts show
        // (the notebook's pad and key rows show one at a time): keyboard and mouse here.
        host.StepFrames(1); // the game manager makes the input manager in the scene's first frame
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var found = new List<string>();
        for (int frame = 0; frame < SettleFrames; frame += 30)
        {
            host.StepFrames(30);
            found.AddRange(seen.Overlaps.Select(o => $"{scene} ({language}) frame {frame + 30}: {o}"));
        }
        void Look(string state)
        {
            host.StepFrames(PanelFrames);
            found.AddRange(seen.Overlaps.Select(o => $"{scene} ({language}) {state}: {o}"));
        }
        Look("settled");
        // A level that greets with a conversation (the ghost market road): the player ends it before opening panels.
        if (Engine.Dialogue.DialogueSystem.Current.IsConversationActive)
        {
            Engine.Dialogue.DialogueSystem.Current.StopConversation();
            host.StepFrames(PanelFrames);
        }
        foreach (var (state, open, close) in Panels())
        {
            if (!open()) continue;
            Look(state);
            close();
            host.StepFrames(PanelFrames);
        }
        foreach (var line in found) output.WriteLine(line);
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    // What a player opens over a level: the pause, the settings, the bag, the notebook, then each of the scene's panels in turn.
    private static IEnumerable<(string, Func<bool>, Action)> Panels()
    {
        if (!GUIManager.HasInstance || !GameManager.HasInstance) yield break;
        var gui = GUIManager.Instance!;
        if (gui.PauseScreen is not null) yield return ("paused", () => { gui.SetPause(true); return gui.GetPause(); }, () => gui.SetPause(false));
        if (gui.SettingScreen is not null) yield return ("settings open", () => { gui.SetSettings(true); return gui.GetSettings(); }, () => gui.SetSettings(false));
        if (gui.ItemCanvas is not null) yield return ("bag open", () => { gui.ShowItemCanvas(); return gui.GetItemCanvasStatus(); }, gui.HideItemCanvasIfShowing);
        yield return ("notebook open", () => { gui.OpenNotebook(); return gui.GetNotebookStatus(); }, () => { if (gui.GetNotebookStatus()) gui.CloseNotebook(); });
        foreach (var panel in GameObject.FindObjectsByType<PuzzleBase>(includeInactive: true))
        {
            if (panel.puzzleType != PuzzleBase.PuzzleType.Canvas || panel.GameObject.ActiveSelf) continue;
            yield return ($"panel \"{panel.GameObject.Name}\" open", () => { panel.GameObject.SetActive(true); return panel.GameObject.ActiveInHierarchy; },
                () => { if (panel) panel.PuzzleExit(); });
        }
    }
}
