/*
 * Feeds raw pointer samples to the event system and compares the resulting event order. Each
 * ProcessPointer call gives a pointer id, a position and whether the button is down; the press,
 * release, enter, exit and drag events are worked out from the change since the previous call, so
 * the order of calls is the test input. HandlerLog components write into one list per test. The
 * last test skips the pointer and sends events straight to an object.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void Leaving_between_down_and_up_sends_up_to_the_pressed_object_and_no_click()
    {
        using var ui = new UIFixture();
        var log = new List<string>();
        var a = ui.Box("a", 0, 0, 100, 100);
        var b = ui.Box("b", 200, 0, 100, 100);
        a.AddComponent<HandlerLog>().Log = log;
        b.AddComponent<HandlerLog>().Log = log;
        // Set far above the 200 units moved, so the move from a to b is not taken as a drag.
        ui.Events.DragThreshold = 1000f;

        ui.Events.ProcessPointer(0, ui.Screen(50, 50), true);
        ui.Events.ProcessPointer(0, ui.Screen(250, 50), true);
        ui.Events.ProcessPointer(0, ui.Screen(250, 50), false);
        ui.Events.ProcessPointer(0, ui.Screen(50, 50), true);
        ui.Events.ProcessPointer(0, ui.Screen(50, 50), false);

        // The first release happens over b, yet a gets the Up because it took the press, and there
        // is no click. The second press and release both land on a and do click.
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Up", "b.Exit", "a.Enter", "a.Down", "a.Up", "a.Click"], log);
    }

    /// <summary>
    /// The leaf has no handler, so the press climbs to its parent and stops there; outer also
    /// listens but gets neither Up nor Click.
    /// </summary>
    [Fact]
    public void Press_goes_to_the_nearest_handling_ancestor_only()
    {
        using var ui = new UIFixture();
        var log = new List<string>();
        var outer = ui.Box("outer", 0, 0, 200, 200);
        var handler = ui.Box("handler", 0, 0, 100, 100, outer.Transform);
        var leaf = ui.Box("leaf", 0, 0, 50, 50, handler.Transform);
        outer.AddComponent<HandlerLog>().Log = log;
        handler.AddComponent<HandlerLog>().Log = log;

        ui.Events.ProcessPointer(0, ui.Screen(10, 10), true);
        log.Clear();
        ui.Events.ProcessPointer(0, ui.Screen(10, 10), false);

        Assert.Equal(["handler.Up", "handler.Click"], log);
        // The raycast result still names the object that was hit, not the ancestor that handled
        // the press.
        Assert.Equal(leaf, ui.Events.GetPointer(0)!.PointerCurrentRaycast.GameObject);
    }

    [Fact]
    public void Drag_past_the_threshold_then_drop_on_the_object_under_the_release()
    {
        using var ui = new UIFixture();
        var log = new List<string>();
        var item = ui.Box("item", 0, 0, 50, 50);
        var slot = ui.Box("slot", 200, 0, 50, 50);
        item.AddComponent<HandlerLog>().Log = log;
        slot.AddComponent<HandlerLog>().Log = log;

        ui.Events.ProcessPointer(0, ui.Screen(25, 25), true);
        ui.Events.ProcessPointer(0, ui.Screen(30, 25), true); // under the threshold: no drag yet
        ui.Events.ProcessPointer(0, ui.Screen(120, 25), true);
        ui.Events.ProcessPointer(0, ui.Screen(225, 25), true);
        // Drops the enter, press and drag entries so that only the release order is compared: Up
        // to the pressed item, Drop to the slot beneath, then EndDrag to the item.
        log.Clear();
        ui.Events.ProcessPointer(0, ui.Screen(225, 25), false);

        Assert.Equal(["item.Up", "slot.Drop", "item.EndDrag"], log);
    }

    [Fact]
    public void Drag_sequence_begins_once_and_reports_each_move()
    {
        using var ui = new UIFixture();
        var log = new List<string>();
        ui.Box("item", 0, 0, 50, 50).AddComponent<HandlerLog>().Log = log;

        ui.Events.ProcessPointer(0, ui.Screen(25, 25), true);
        // This move of 20 passes the threshold and sends both BeginDrag and the first Drag. The
        // next move, of a single unit, sends Drag alone, since the threshold counts only for
        // starting.
        ui.Events.ProcessPointer(0, ui.Screen(45, 25), true);
        ui.Events.ProcessPointer(0, ui.Screen(46, 25), true);
        ui.Events.ProcessPointer(0, ui.Screen(46, 25), false);

        // The dragged object also took the press, so releasing over it still clicks; drop comes before end-drag.
        Assert.Equal(["item.Enter", "item.Down", "item.BeginDrag", "item.Drag", "item.Drag", "item.Up", "item.Click", "item.Drop", "item.EndDrag"], log);
    }

    [Fact]
    public void Simulated_events_reach_the_given_object_without_a_pointer()
    {
        using var ui = new UIFixture();
        var button = ui.Box("button", 0, 0, 50, 50).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Events.SendPointerDown(button.GameObject);
        Assert.Equal(SelectionState.Pressed, button.CurrentSelectionState);
        ui.Events.SendPointerUp(button.GameObject);
        ui.Events.SendDeselect(button.GameObject);
        ui.Events.SendSubmit(button.GameObject);

        // One click in total for the whole run of down, up, deselect and submit, so the press and
        // the submit do not both count.
        Assert.Equal(1, clicks);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }
}
