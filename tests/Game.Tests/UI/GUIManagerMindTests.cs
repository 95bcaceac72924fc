/*
 * Checks how the mind panel and the idea panel share the memory clock. Opening either one pauses
 * MemoryTimeManager but keeps its pause overlay hidden; they differ on closing, where the mind
 * panel lets the clock run and the idea panel leaves it paused with the overlay showing. Memory
 * builds the common setting, and PanelObject makes a closed panel for the manager to open.
 */
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class GUIManagerMindTests : IDisposable
{
    private readonly GuiHost _t = new();

    /// <summary>
    /// Loads the scene first, then adds a clock with its own overlay object and a hero, and ends in
    /// InGamePlay, the state that closing the mind panel is expected to return to.
    /// </summary>
    private (GUIManager, MemoryTimeManager) Memory()
    {
        var gui = _t.Load();
        var clock = new GameObject("MemoryTimeManager").AddComponent<MemoryTimeManager>();
        clock.PauseVolumn = new GameObject("pause overlay");
        _ = MemoryTimeManager.Instance;
        _t.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
        _t.Gm.GameState = State.InGamePlay;
        return (gui, clock);
    }

    private static GameObject PanelObject<T>(string name) where T : PuzzleBase, new()
    {
        var go = new GameObject(name);
        // Switched off before the component is added, so the panel starts closed and only the
        // manager's open call shows it.
        go.SetActive(false);
        go.AddComponent<T>();
        return go;
    }

    [Fact]
    public void The_mind_panel_shows_the_mind_without_the_pause_overlay_and_closing_runs_the_clock_again()
    {
        var (gui, clock) = Memory();
        gui.MindPanel = PanelObject<MindPanel>("mind");
        var panel = gui.MindPanel.GetComponent<MindPanel>()!;
        panel.NameTextBox = new GameObject("name").AddComponent<RichTextLabel>();
        var mind = new GameObject("npc").AddComponent<NPCMind>();
        mind.characterName = "阿绣";

        gui.OpenMindPanel(mind);
        // Opening also moves the game to InPuzzle and fills the name box from the mind's
        // characterName.
        Assert.Equal((true, false, "阿绣", State.InPuzzle), (clock.isPaused, clock.PauseVolumn!.ActiveSelf, panel.NameTextBox.Text, _t.Gm.GameState));

        gui.CloseMindPanel();
        Assert.Equal((false, false, State.InGamePlay), (clock.isPaused, gui.MindPanel.ActiveSelf, _t.Gm.GameState));
    }

    [Fact]
    public void After_the_idea_panel_the_clock_stays_paused_with_its_overlay()
    {
        var (gui, clock) = Memory();
        gui.ideaPanel = PanelObject<IdeaExtractorController>("idea");
        var npc = new GameObject("npc").AddComponent<NPCIdea>();

        gui.OpenIdeaPanel(npc);
        var panel = gui.ideaPanel.GetComponent<IdeaExtractorController>()!;
        Assert.Equal((true, false, npc), (clock.isPaused, clock.PauseVolumn!.ActiveSelf, panel.npcIdea));

        gui.CloseIdeaPanel();
        // Closing hides the panel but not the pause: the overlay, held back while the panel was
        // open, now shows.
        Assert.Equal((true, true, false), (clock.isPaused, clock.PauseVolumn.ActiveSelf, gui.ideaPanel.ActiveSelf));
    }

    [Fact]
    public void Without_a_mind_panel_the_call_logs_and_leaves_the_clock()
    {
        var (gui, clock) = Memory();
        gui.MindPanel = null;
        gui.OpenMindPanel(new GameObject("npc").AddComponent<NPCMind>());
        // The missing panel is noticed before the clock is touched; a pause here would have no
        // panel whose closing could end it.
        Assert.False(clock.isPaused);
        Assert.Single(_t.Logs, l => l.Text.Contains("mind panel"));
    }

    public void Dispose() => _t.Dispose();
}
