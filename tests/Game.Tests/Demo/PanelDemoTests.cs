/*
 * Plays the sample panel of the first level with a scripted pad as the only device. The
 * constructor brings every test to the same point: level in play, outer panel open, inner panel
 * found but not yet opened. From there Tap sends real pad presses through the input system, while
 * Click submits a button directly and so does not depend on the selection. The tests then compare
 * the game manager's current panel and state with the event system's selection.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using Game.Demo;
using TestSupport;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>The first level's sample panels as shipped, played with a pad: nesting, hint talk inside, cancel, the selection kept.</summary>
public sealed class PanelDemoTests : IDisposable
{
    private readonly ScriptedInput _pad = new();
    private readonly Support.ContentHost _content;
    /// <summary>
    /// The outer panel is the one the game manager holds as current after the trigger; the inner
    /// one is its child and is looked up while still closed.
    /// </summary>
    private readonly PuzzleBase _outer, _inner;

    public PanelDemoTests()
    {
        _content = new Support.ContentHost(Game.GameTypes.Register, devices: _pad);
        // Keyboard and mouse are taken away before the scene loads, so the game sees a pad player
        // from its first frame.
        _pad.Next.HasKeyboard = false;
        _pad.Next.HasMouse = false;
        _pad.Pad();
        Assert.True(_content.Host.Scenes.LoadScene("8-交界"));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        GameObject.Find("PanelTrigger")!.GetComponent<DemoTrigger>()!.Use();
        _content.Host.StepFrames(2);
        _outer = GameManager.Instance.CurrentPuzzleBase!;
        _inner = _outer.Transform.Find("Inner")!.GameObject.GetComponent<PuzzleBase>()!;
    }

    /// <summary>
    /// Holds the button for three frames and releases it for three, so the press and the release
    /// are both seen and a second Tap of the same button counts as a new press.
    /// </summary>
    private void Tap(PadButton button)
    {
        _pad.Button(button, true);
        _content.Host.StepFrames(3);
        _pad.Button(button, false);
        _content.Host.StepFrames(3);
    }

    /// <summary>
    /// Walks the path one child name at a time, so "Outer/Box/Inner" is the Inner button in the Box
    /// of Outer, not the inner panel, which hangs directly under the root.
    /// </summary>
    private static void Click(PuzzleBase panel, string path)
    {
        var t = panel.Transform;
        foreach (var name in path.Split('/')) t = t.Find(name)!;
        t.GameObject.GetComponent<Button>()!.OnSubmit(new BaseEventData(EventSystem.Current!));
    }

    [Fact]
    public void The_inner_panel_takes_the_focus_and_cancel_closes_it_before_the_outer_one()
    {
        Assert.Equal("SamplePanel", _outer.GameObject.Name);
        Click(_outer, "Outer/Box/Inner");
        var gm = GameManager.Instance;
        Assert.Equal((_inner, State.InPuzzle), (gm.CurrentPuzzleBase, gm.GameState));
        Assert.Same(_inner.FocusCanvasGroup, GameManager.GetFocusCanvas());
        // While the inner panel is open the outer one stays visible but must not take input.
        Assert.False(_outer.FocusCanvasGroup!.Interactable);

        // One cancel closes one panel: the first press gives the focus back to the outer panel,
        // and only the second returns the game to play.
        Tap(PadButton.South);
        Assert.Equal((false, true, _outer), (_inner.GameObject.ActiveSelf, _outer.GameObject.ActiveSelf, gm.CurrentPuzzleBase));
        Assert.True(_outer.FocusCanvasGroup.Interactable);
        Tap(PadButton.South);
        Assert.False(_outer.GameObject.ActiveSelf);
        Assert.Equal(State.InGamePlay, gm.GameState);
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void Hint_talk_inside_the_panel_talks_its_hint_cancel_leaves_the_panel_and_the_end_gives_navigation_back()
    {
        var ds = DialogueSystem.Current;
        var events = EventSystem.Current!;
        events.SendNavigationEvents = false; // as a puzzle that moves its pieces with the stick has it
        Assert.True(GUIManager.Instance!.GetMingxinBtnStatus(), "The hint button is not offered in the panel.");

        Tap(PadButton.Select);
        Assert.Equal("引导/minigame/demo_panel提示", ds.ActiveConversation?.Title);
        // The talk needs navigation events for its own buttons, so it turns them on; the value
        // false set above must come back when it ends.
        Assert.True(events.SendNavigationEvents);
        Tap(PadButton.South);
        Assert.True(_outer.GameObject.ActiveSelf, "Cancel closed the panel under its hint.");
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);

        // Ten presses are the limit, so a talk that never ends fails the next assertion instead of
        // hanging the test.
        for (int i = 0; i < 10 && ds.IsConversationActive; i++) Tap(PadButton.East);
        Assert.False(ds.IsConversationActive);
        _content.Host.StepFrames(2);
        Assert.Null(GameObject.Find("引导/minigame/demo_panel"));
        Assert.False(events.SendNavigationEvents);
        Assert.Equal((true, State.InPuzzle), (_outer.GameObject.ActiveSelf, GameManager.Instance.GameState));
    }

    [Fact]
    public void On_a_pad_the_panel_selects_its_first_button_keeps_the_one_left_and_the_inner_panel_stays_on_close()
    {
        Tap(PadButton.South); // the pad's cancel closes the panel; open it again with the pad in hand
        Assert.False(_outer.GameObject.ActiveSelf);
        GameObject.Find("PanelTrigger")!.GetComponent<DemoTrigger>()!.Use();
        _content.Host.StepFrames(2);
        var events = EventSystem.Current!;
        Assert.Equal("Solve", events.CurrentSelectedGameObject?.Name);
        var close = _outer.Transform.Find("Outer")!.Find("Box")!.Find("Close")!.GameObject;
        // Selects a button other than the default Solve, so the check below can tell a remembered
        // selection from a fresh default.
        close.GetComponent<Button>()!.Select();
        _content.Host.StepFrames(2);
        events.SetSelectedGameObject(null); // a selection lost, as to a stray pointer
        _content.Host.StepFrames(2);
        Assert.Same(close, events.CurrentSelectedGameObject);

        Click(_outer, "Outer/Box/Inner");
        _content.Host.StepFrames(2);
        var innerClose = _inner.Transform.Find("Box")!.Find("Close")!.GameObject;
        Assert.Same(innerClose, events.CurrentSelectedGameObject);
        // The same loss inside the inner panel must bring back that panel's own button, not the
        // Close remembered for the outer one.
        events.SetSelectedGameObject(null);
        _content.Host.StepFrames(1);
        Assert.Same(innerClose, events.CurrentSelectedGameObject);
    }

    /// <summary>
    /// The panel is scene data alone (<see cref="DLCOrvenaiFix.AdvancePuzzleBase"/>); its solve notes "Memory" in
    /// the glossary, which marks the notebook as changed while the word is new to it, and not once it is known.
    /// </summary>
    [Fact]
    public void Solving_the_sample_panel_notes_a_glossary_word_and_marks_the_notebook_only_while_the_word_is_new()
    {
        Assert.IsType<DLCOrvenaiFix.AdvancePuzzleBase>(_outer);
        var gui = GUIManager.Instance!;
        // Cleared first, so that a true afterwards can only come from the solve.
        gui.newBookUpdate = false;
        Click(_outer, "Outer/Box/Solve");
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, _outer.puzzleStatus);
        Assert.True(_outer.Transform.Find("Outer")!.Find("Box")!.Find("Solved")!.GameObject.ActiveSelf);
        Assert.True(gui.newBookUpdate);
        Assert.True(OrvenaiUI.BookManager.CheckEntryNew(751), "The glossary word was not noted.");

        gui.newBookUpdate = false;
        // Runs the unlock again directly, now that the solve has noted the word, with the flag
        // cleared just before; it must stay false.
        _outer.GetComponent<DLCOrvenaiFix.UnlockBookEntryScript>()!.Unlock();
        Assert.False(gui.newBookUpdate, "A known word marked the notebook again.");
        Assert.Equal("", _content.Complaints());
    }

    public void Dispose() => _content.Dispose();
}
