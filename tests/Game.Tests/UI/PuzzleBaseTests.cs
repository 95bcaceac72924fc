/*
 * Checks how opening and closing PuzzleBase panels moves the current panel, the focus group, the
 * game state and the HUD. Panel builds a closed panel whose events are written to the shared
 * _events list; activating its object opens it, and PuzzleExit or deactivating the object closes
 * it. Level supplies the player and the InGamePlay state that a panel needs to enter and leave the
 * puzzle state. Assertions often follow without a frame step, since the changes happen within the
 * call.
 */
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class PuzzleBaseTests : IDisposable
{
    private readonly GuiHost _t = new();
    private readonly List<string> _events = [];

    private GUIManager Level()
    {
        var gui = _t.Load();
        // Without a player, opening a panel does not switch the game to InPuzzle, so the tests of
        // that state depend on this line.
        _t.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
        _t.Gm.GameState = State.InGamePlay;
        return gui;
    }

    // A closed Canvas panel with its own focus group and event log.
    private PuzzleBase Panel(string name, PuzzleBase.PuzzleType type = PuzzleBase.PuzzleType.Canvas)
    {
        var go = new GameObject(name);
        // Switched off before the component is added, so that it first becomes enabled when a test
        // activates it. By then the type, the focus group and the listeners are in place and the
        // open event is not missed.
        go.SetActive(false);
        var p = go.AddComponent<PuzzleBase>();
        p.puzzleType = type;
        p.FocusCanvasGroup = go.AddComponent<CanvasGroup>();
        // Starts off, so that a test can see opening turn it on.
        p.FocusCanvasGroup.Interactable = false;
        p.openEvent.AddListener(() => _events.Add(name + " open"));
        p.disableEvent.AddListener(() => _events.Add(name + " close"));
        p.solveEvent.AddListener(() => _events.Add(name + " solve"));
        return p;
    }

    [Fact]
    public void A_nested_panel_is_current_with_the_focus_and_closing_it_gives_both_back_in_the_puzzle_state()
    {
        Level();
        var outer = Panel("outer");
        var inner = Panel("inner");

        outer.GameObject.SetActive(true);
        Assert.Equal((outer, State.InPuzzle, true), (_t.Gm.CurrentPuzzleBase, _t.Gm.GameState, outer.FocusCanvasGroup!.Interactable));
        inner.GameObject.SetActive(true);
        // The inner panel remembers the outer one as its previous panel; after its exit the outer
        // one is current and interactable again, and the state has stayed InPuzzle.
        Assert.Equal((inner, outer, false, true), (_t.Gm.CurrentPuzzleBase, inner.previousPuzzleBase, outer.FocusCanvasGroup.Interactable, inner.FocusCanvasGroup!.Interactable));
        Assert.Same(inner.FocusCanvasGroup, GameManager.GetFocusCanvas());

        inner.PuzzleExit();
        Assert.Equal((outer, State.InPuzzle, true, false), (_t.Gm.CurrentPuzzleBase, _t.Gm.GameState, outer.FocusCanvasGroup.Interactable, inner.FocusCanvasGroup.Interactable));
        Assert.Same(outer.FocusCanvasGroup, GameManager.GetFocusCanvas());

        outer.PuzzleExit();
        Assert.Equal((null, State.InGamePlay), (_t.Gm.CurrentPuzzleBase, _t.Gm.GameState));
        // There is no second "outer open": getting the focus back does not raise the open event
        // again.
        Assert.Equal(["outer open", "inner open", "inner close", "outer close"], _events);
    }

    [Fact]
    public void The_outermost_panel_that_does_not_enable_the_player_leaves_the_puzzle_state()
    {
        Level();
        var p = Panel("p");
        // With this off the panel still closes, but its exit does not return the state to play.
        p.enablePlayerWhenClose = false;
        p.GameObject.SetActive(true);
        p.PuzzleExit();
        Assert.Equal((false, State.InPuzzle), (p.GameObject.ActiveSelf, _t.Gm.GameState));
    }

    [Fact]
    public void Solving_twice_announces_twice_and_the_status_outlives_closing_until_reset()
    {
        Level();
        var p = Panel("p");
        p.GameObject.SetActive(true);
        p.Solve();
        p.Solve();
        p.PuzzleExit();
        // Neither closing nor reopening touches the status; it takes Reset to clear it.
        p.GameObject.SetActive(true);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, p.puzzleStatus);
        p.Reset();
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, p.puzzleStatus);
        // Solving a solved panel raises the event again, so listeners have to cope with repeats.
        Assert.Equal(2, _events.Count(e => e == "p solve"));
    }

    [Fact]
    public void A_world_puzzle_only_raises_its_events()
    {
        Level();
        var p = Panel("w", PuzzleBase.PuzzleType.World);
        p.hasOpeningSound = true;
        p.GameObject.SetActive(true);
        Assert.Equal((null, State.InGamePlay, false), (_t.Gm.CurrentPuzzleBase, _t.Gm.GameState, p.FocusCanvasGroup!.Interactable));
        // Closed by deactivating the object, without PuzzleExit; the close event comes from being
        // disabled.
        p.GameObject.SetActive(false);
        Assert.Equal(["w open", "w close"], _events);
    }

    [Theory]
    [InlineData(false, false, true)] // a plain close request closes
    [InlineData(true, false, false)] // a conversation inside the puzzle keeps it open
    [InlineData(false, true, false)] // outside the puzzle state nothing happens
    public void A_close_request_acts_only_in_the_puzzle_state_without_a_conversation(bool talking, bool notInPuzzle, bool closes)
    {
        Level();
        var p = Panel("p");
        p.LocalizationPanel = new GameObject("translation");
        p.GameObject.SetActive(true);
        // Shown so that the last assertion can tell the outcomes apart: a close that goes through
        // also turns the translation off, a refused one leaves it on.
        p.ShowLocalizationPanel();
        if (notInPuzzle) _t.Gm.GameState = State.InCutScene;
        var ds = Engine.Dialogue.DialogueSystem.Current;
        if (talking)
        {
            ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
            // Asserted because a conversation that failed to start would leave nothing to refuse
            // the close.
            Assert.True(ds.StartConversation("阿绣村/村民"));
        }
        // Puts the state back whatever the conversation did to it, so that the conversation alone
        // can be what refuses the close.
        if (!notInPuzzle) _t.Gm.GameState = State.InPuzzle;

        p.PuzzleExit();

        Assert.Equal(!closes, p.GameObject.ActiveSelf);
        Assert.Equal(!closes, p.isLocalizePanelOn);
    }

    [Fact]
    public void Opening_without_a_player_leaves_the_state_and_closing_while_quitting_does_nothing()
    {
        _t.Load();
        _t.Gm.GameState = State.InGamePlay;
        var p = Panel("p");
        p.GameObject.SetActive(true);
        // The panel becomes current even without a player; only the change of state is left out.
        Assert.Equal((p, State.InGamePlay), (_t.Gm.CurrentPuzzleBase, _t.Gm.GameState));
        // Once the host is quitting, disabling the panel skips its close handling: it stays
        // current and raises no event.
        _t.Host.Quit();
        p.GameObject.SetActive(false);
        Assert.Same(p, _t.Gm.CurrentPuzzleBase);
        Assert.DoesNotContain("p close", _events);
    }

    [Fact]
    public void A_panel_that_hides_the_HUD_gives_back_its_earlier_visibility()
    {
        var gui = Level();
        var p = Panel("p");
        p.hideHUD = true;
        p.GameObject.SetActive(true);
        Assert.False(gui.HUD!.ActiveSelf);
        p.PuzzleExit();
        Assert.True(gui.HUD.ActiveSelf);
    }

    // The facade outlives the level here; the HUD belongs to the next scene, so the unloading panel leaves it be.
    [Fact]
    public void A_panel_that_hides_the_HUD_and_goes_with_its_scene_leaves_the_HUD_alone()
    {
        var gui = Level();
        EngineObject.DontDestroyOnLoad(gui.GameObject);
        var p = Panel("p");
        p.hideHUD = true;
        p.enablePlayerWhenClose = false; // no return to play, whose state step shows the HUD anyway
        p.GameObject.SetActive(true);
        Assert.False(gui.HUD!.ActiveSelf);
        Assert.True(_t.Host.Scenes.LoadScene("LoadingScreen"));
        _t.Step(2);
        // A destroyed engine object converts to false, so this confirms that the panel went with
        // its scene.
        Assert.False(p);
        Assert.False(gui.HUD.ActiveSelf);
    }

    [Fact]
    public void A_banner_asked_for_inside_a_panel_shows_when_the_panel_closes()
    {
        var gui = Level();
        var p = Panel("p");
        // Creates the banner's text and canvas only where the template has none.
        gui.bookUpdateText ??= new GameObject("banner text").AddComponent<RichTextLabel>();
        gui.bookUpdateCanvas ??= new GameObject("banner").AddComponent<CanvasGroup>();
        p.GameObject.SetActive(true);
        gui.BookUpdateHint("线索", 0f);
        _t.Step(3);
        // The hint is held back while the panel is open, even over three frames. The banner puts
        // the given name in corner brackets, so 线索 appears as 「线索」 once the panel has closed.
        Assert.NotEqual("「线索」", gui.bookUpdateText.Text);
        p.PuzzleExit();
        _t.Step(2);
        Assert.Equal("「线索」", gui.bookUpdateText.Text);
    }

    public void Dispose() => _t.Dispose();
}
