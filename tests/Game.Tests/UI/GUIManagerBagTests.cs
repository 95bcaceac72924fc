/*
 * Checks when the item bag may open, what it does to the game state and to a puzzle panel beneath
 * it, and how the cursor and the bag views follow. Tests load the interface, set a state or open a
 * panel with OpenPanel, then call the GUI manager directly. Opened from gameplay the bag has a
 * state of its own; over a panel the puzzle state stays.
 */
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class GUIManagerBagTests : IDisposable
{
    private readonly GuiHost _t = new();

    // A panel open over a level, with a prompt, allowing the bag or not.
    private PuzzleBase OpenPanel(bool allowBag)
    {
        _t.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
        _t.Gm.GameState = State.InGamePlay;
        var go = new GameObject("panel");
        go.SetActive(false);
        var p = go.AddComponent<PuzzleBase>();
        p.AllowItemCanvas = allowBag;
        p.PromptObject = new GameObject("prompt");
        go.SetActive(true);
        return p;
    }

    [Theory]
    [InlineData(State.InGamePlay, true, State.ItemCanvas)]
    [InlineData(State.InDialogue, false, State.InDialogue)]
    [InlineData(State.InCutScene, false, State.InCutScene)]
    [InlineData(State.InTransit, false, State.InTransit)]
    public void The_bag_opens_only_from_gameplay_and_enters_its_state(State from, bool shows, State after)
    {
        var gui = _t.Load();
        _t.Gm.GameState = from;
        gui.ShowItemCanvas();
        Assert.Equal((shows, after), (gui.GetItemCanvasStatus(), _t.Gm.GameState));

        // The toggle closes a bag that opened and returns to gameplay; in the other rows it tries
        // to open one and is refused, so the state stays as it was.
        gui.ToggleItemCanvas();
        Assert.False(gui.GetItemCanvasStatus());
        Assert.Equal(shows ? State.InGamePlay : from, _t.Gm.GameState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_a_panel_the_bag_shows_only_when_allowed_and_covers_the_prompt(bool allowed)
    {
        var gui = _t.Load();
        var p = OpenPanel(allowed);

        gui.ToggleItemCanvas();
        // The prompt is hidden exactly when the bag is shown, so the second value is the opposite
        // of the first.
        Assert.Equal((allowed, !allowed, State.InPuzzle), (gui.GetItemCanvasStatus(), p.PromptObject!.ActiveSelf, _t.Gm.GameState));

        gui.ToggleItemCanvas();
        // Both rows end alike: an allowed bag closes and uncovers the prompt, a refused one is
        // refused again.
        Assert.Equal((false, true), (gui.GetItemCanvasStatus(), p.PromptObject.ActiveSelf));
    }

    [Fact]
    public void Closing_a_panel_by_its_close_request_hides_the_bag_over_it()
    {
        var gui = _t.Load();
        var p = OpenPanel(true);
        gui.ShowItemCanvas();
        p.PuzzleExit();
        Assert.Equal((false, State.InGamePlay), (gui.GetItemCanvasStatus(), _t.Gm.GameState));
    }

    [Fact]
    public void A_hidden_cursor_comes_back_opaque_on_reset_and_setting_a_picture_keeps_it_hidden()
    {
        var gui = _t.Load();
        gui.HideCursor();
        // Setting the picture and showing the cursor are separate: only the reset below makes it
        // visible.
        gui.SetCursor(gui.cursor);
        Assert.True(gui.CursorIsHidden());
        gui.ResetCursor();
        Assert.False(gui.CursorIsHidden());
        Assert.Same(gui.cursor, gui.cursorItemIconImage!.Sprite);
    }

    [Fact]
    public void A_tool_without_a_picture_changes_nothing_and_logs_once()
    {
        var gui = _t.Load();
        var items = new GameObject("Items").AddComponent<ItemManager>();
        gui.ResetCursor();

        gui.UseTool(987654);

        // -1 means that no item is held, so the failed call must not have selected the tool.
        Assert.Equal(-1, items.aItem);
        Assert.Same(gui.cursor, gui.cursorItemIconImage!.Sprite);
        Assert.Single(_t.Logs, l => l.Text.Contains("987654"));
    }

    [Fact]
    public void A_bag_view_listed_on_the_facade_redraws_on_the_first_bag_change_wherever_the_bag_sits()
    {
        _t.Load();
        var items = new GameObject("Items").AddComponent<ItemManager>();
        var view = new GameObject("view").AddComponent<ItemBagUI>();
        var slot = new GameObject("slot").AddComponent<ItemCanvasSlot>();
        slot.ItemSelectable = slot.GameObject.AddComponent<Button>();
        view.itemList = [slot.GameObject];
        var go = new GameObject("GUI2");
        // The view list is filled before the manager wakes, so that it is known by the time the
        // bag changes.
        go.SetActive(false);
        var gui = go.AddComponent<GUIManager>();
        gui.ItemBagUIList = [view];
        go.SetActive(true);

        items.UpdateBag();

        // The bag is empty, so a redraw switches the slot's button off; that is the sign that the
        // view heard the change.
        Assert.False(slot.ItemSelectable.Interactable);
    }

    public void Dispose() => _t.Dispose();
}
