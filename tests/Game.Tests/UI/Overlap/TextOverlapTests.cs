using System.Text.Json;
using Engine.Core;
using Engine.Rendering;
using Engine.Store;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using Xunit.Abstractions;

namespace Game.Tests.UI.Overlap;

/// <summary>
/// No text of a shipped scene is drawn over another once the scene has settled, nor with its panels open
/// (the pause, the bag, the notebook and every panel the scene holds): where two texts cross, a panel drawn
/// between them covers the lower one.
/// </summary>
public sealed class TextOverlapTests(ITestOutputHelper output)
{
    private const int SettleFrames = 300; // the level's name banner, fades and the camera's first glide
    private const int PanelFrames = 60;

    public static TheoryData<string> BuildScenes()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Find(), "BuildScenes.json")));
        return new(list.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).Distinct());
    }

    private sealed class Recording : IRenderBackend
    {
        public List<TextOverlap> Overlaps { get; private set; } = [];

        public void Present(RenderFrame frame) => Overlaps = TextOverlapCheck.Find(frame);
    }

    [Theory]
    [MemberData(nameof(BuildScenes))]
    public void No_text_is_drawn_over_another_once_the_scene_settles_or_with_a_panel_open(string scene)
    {
        using var content = new ContentHost(Game.GameTypes.Register);
        var host = content.Host;
        var seen = new Recording();
        host.Renderer = seen;
        host.Rendering.Frame.RecordsTexts = true;
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
        Assert.True(host.Scenes.LoadScene(scene));
        host.StepFrames(SettleFrames);
        var found = new List<string>();
        void Look(string state)
        {
            host.StepFrames(PanelFrames);
            found.AddRange(seen.Overlaps.Select(o => $"{scene} {state}: {o}"));
        }
        Look("settled");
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

    // What a player opens over a level: the pause, the bag, the notebook, then each of the scene's panels in turn.
    private static IEnumerable<(string, Func<bool>, Action)> Panels()
    {
        if (!GUIManager.HasInstance || !GameManager.HasInstance) yield break;
        var gui = GUIManager.Instance!;
        if (gui.PauseScreen is not null) yield return ("paused", () => { gui.SetPause(true); return gui.GetPause(); }, () => gui.SetPause(false));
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
