/*
 * Checks which of the bag, the notebook and an open panel reacts to an item, notebook, pause or
 * cancel press, and in what order they close. The constructor gives a GUIManager an inactive bag
 * and notebook inside a fresh InputWorld, which xUnit builds and disposes for each case. Helpers
 * turn a trigger pull, a pad tap or the opening of a panel into device or scene changes, stepping
 * frames after device changes. The tests then compare the open states with the game state or the
 * pause flag.
 */
using Engine.Core;
using Engine.Input;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Input;

/// <summary>The item, notebook, pause and cancel presses over the bag, the notebook and an open panel.</summary>
public sealed class PanelKeyTests : IDisposable
{
    private readonly InputWorld _w = new();
    private readonly GUIManager _gui;

    public PanelKeyTests()
    {
        _gui = new GameObject("GUI").AddComponent<GUIManager>();
        _gui.ItemCanvas = new GameObject("bag");
        _gui.ItemCanvas.SetActive(false);
        var book = new GameObject("book");
        book.SetActive(false);
        _gui.noteBook = book.AddComponent<FirstNewEntry>();
        _ = GUIManager.Instance;
        _w.Step();
    }

    /// <summary>
    /// One frame fully pulled and one released make a single pull, so a following call counts as a
    /// new one.
    /// </summary>
    private void PullItemTrigger()
    {
        _w.Devices.Pad().RightTrigger = 1f;
        _w.Step();
        _w.Devices.Pad().RightTrigger = 0f;
        _w.Step();
    }

    private void TapPad(PadButton button)
    {
        _w.Devices.Button(button, true);
        _w.Step(2);
        _w.Devices.Button(button, false);
        _w.Step(2);
    }

    /// <summary>
    /// AllowItemCanvas is set while the object is inactive, so it is in place when the panel opens.
    /// Activating the panel is what puts the game into InPuzzle.
    /// </summary>
    private PuzzleBase OpenPanel(bool allowBag)
    {
        var go = new GameObject("panel");
        go.SetActive(false);
        var p = go.AddComponent<PuzzleBase>();
        p.AllowItemCanvas = allowBag;
        go.SetActive(true);
        return p;
    }

    [Theory]
    [InlineData(GameStateEnum.InGamePlay, false, true)]
    [InlineData(GameStateEnum.InCutScene, false, false)]
    [InlineData(GameStateEnum.InGamePlay, true, false)] // the chapter's battle keeps the trigger for its talisman
    public void The_item_trigger_opens_the_bag_by_state(GameStateEnum state, bool battle, bool opens)
    {
        _w.Gm.GameState = state;
        InputManager.ZuzAdarireFuSkillDisableZR(battle);
        try { PullItemTrigger(); }
        finally { InputManager.ZuzAdarireFuSkillDisableZR(false); }
        Assert.Equal(opens, _gui.GetItemCanvasStatus());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void In_a_panel_the_item_trigger_opens_the_bag_only_where_allowed(bool allowed, bool opens)
    {
        OpenPanel(allowed);
        PullItemTrigger();
        // The state stays InPuzzle in both cases: opening the bag over a panel does not end the
        // panel.
        Assert.Equal((opens, GameStateEnum.InPuzzle), (_gui.GetItemCanvasStatus(), _w.Gm.GameState));
    }

    [Fact]
    public void The_pad_cancel_closes_the_bag_first_and_then_the_panel()
    {
        var p = OpenPanel(true);
        PullItemTrigger();
        // The first cancel goes to the bag alone and the panel stays active. Only the second
        // closes the panel and returns the game to play.
        TapPad(PadButton.South);
        Assert.Equal((false, true), (_gui.GetItemCanvasStatus(), p.GameObject.ActiveSelf));
        TapPad(PadButton.South);
        Assert.Equal((false, GameStateEnum.InGamePlay), (p.GameObject.ActiveSelf, _w.Gm.GameState));
    }

    // The swap moves only the pads' buttons: after a pad was used with the swap on, the right button still
    // closes the bag, and Backspace, a menu's cancel and no game action, leaves it open either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_pad_the_keyboard_and_mouse_cancel_is_unchanged(bool swapped)
    {
        _w.Input.SetControllerInvertSumbitCancel(swapped);
        TapPad(PadButton.East);
        Assert.False(_w.Input.UsingKeyboardMouse);
        // Opened by a direct call, so no further key or button press comes between the pad's tap
        // and the cancels under test.
        _gui.ToggleItemCanvas();
        _w.Tap(Key.Backspace);
        Assert.True(_gui.GetItemCanvasStatus());
        _w.Devices.Next.MouseButtons[1] = true;
        _w.Step();
        _w.Devices.Next.MouseButtons[1] = false;
        _w.Step();
        Assert.False(_gui.GetItemCanvasStatus());
    }

    [Fact]
    public void Pause_closes_the_notebook_first_and_in_a_panel_leaves_the_panel()
    {
        _w.Tap(Key.Tab);
        Assert.True(_gui.GetNotebookStatus());
        _gui.BookIsNotOpening();
        _w.Tap(Key.Escape);
        // Escape is used up by closing the notebook, so the game must not be paused as well.
        Assert.Equal((false, false), (_gui.GetNotebookStatus(), _w.Gm.Paused));

        var p = OpenPanel(false);
        // With a panel open the same key closes that panel, again without pausing.
        _w.Tap(Key.Escape);
        Assert.Equal((false, false), (p.GameObject.ActiveSelf, _w.Gm.Paused));
    }

    public void Dispose() => _w.Dispose();
}
