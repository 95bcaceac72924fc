/*
 * Checks which panel holds the canvas focus and which button is selected as panels open and close,
 * and how a direction key brings a selection back with keyboard and mouse. Panel builds an
 * inactive panel with a group, a button and a SetUISelectOnEnable, and activating it sets the
 * focus in motion. Each test creates its GameHost, EventSystem and InputManager and sets the input
 * family before it opens a panel, because the family decides whether opening selects a button at
 * once.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

public class SetUISelectOnEnableTests
{
    private static (GameObject Panel, CanvasGroup Group, Button First) Panel(string name)
    {
        var panel = new GameObject(name);
        // Kept inactive until the test opens it, so the focus component has its group and button
        // before it is first enabled.
        panel.SetActive(false);
        var group = panel.AddComponent<CanvasGroup>();
        var button = new GameObject(name + " button");
        button.Transform.SetParent(panel.Transform, false);
        var first = button.AddComponent<Button>();
        var focus = panel.AddComponent<SetUISelectOnEnable>();
        focus.FocusCanvasGroup = group;
        focus.SelecteOnEnable = button;
        return (panel, group, first);
    }

    [Fact]
    public void A_panel_over_another_takes_the_focus_and_gives_it_and_the_pad_selection_back_when_it_closes()
    {
        using var g = new GameHost();
        GameHost.Add<EventSystem>();
        var input = GameHost.Add<InputManager>();
        input.目前输入类型 = 输入类型.Xbox手柄;
        var (a, groupA, firstA) = Panel("A");
        var (b, groupB, firstB) = Panel("B");

        a.SetActive(true);
        // No frame is stepped in this test, so focus and selection have to move within SetActive
        // itself.
        Assert.Same(groupA, GameManager.GetFocusCanvas());
        Assert.Same(firstA.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        b.SetActive(true);
        // The panel underneath stops being interactable while B is open. Closing B has to undo
        // this as well as move the focus, or A would hold the focus but take no input.
        Assert.False(groupA.Interactable);
        Assert.Same(firstB.GameObject, EventSystem.Current.CurrentSelectedGameObject);
        b.SetActive(false);
        Assert.Same(groupA, GameManager.GetFocusCanvas());
        Assert.True(groupA.Interactable);
        Assert.Same(firstA.GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void With_keyboard_and_mouse_nothing_is_selected_until_the_direction_keys_are_pushed()
    {
        using var g = new GameHost();
        GameHost.Add<EventSystem>();
        var input = GameHost.Add<InputManager>();
        input.目前输入类型 = 输入类型.键鼠;
        var (a, _, first) = Panel("A");
        a.SetActive(true);
        // Gives a delayed selection two frames to appear before the assert says that there is
        // none.
        g.Step(2);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
        var raw = g.Host.Input;
        // Arrow keys are part of the move action the input manager reads at the start of its frame.
        raw.Source = new HoldKey(Engine.Input.Key.DownArrow);
        g.Step(2);
        Assert.Same(first.GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_button_selected_outside_the_panel_is_not_what_the_panel_restores()
    {
        using var g = new GameHost();
        GameHost.Add<EventSystem>();
        var input = GameHost.Add<InputManager>();
        input.目前输入类型 = 输入类型.键鼠;
        var (a, _, first) = Panel("A");
        a.SetActive(true);
        // A canvas over the panel that takes no focus selects its own button, then hides.
        var over = GameHost.Add<Button>("over");
        // This makes an outside button the latest selection. A panel that simply remembered the
        // last selected object would restore this one.
        over.Select();
        g.Step(2);
        // Hidden before the key is pushed, so the outside button is no longer a usable selection
        // and the panel has to supply its own.
        over.GameObject.SetActive(false);
        g.Host.Input.Source = new HoldKey(Engine.Input.Key.DownArrow);
        g.Step(2);
        Assert.Same(first.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("A", true)] // a HUD tool that joins the open panel's navigation
    [InlineData("B", false)] // it joins another panel's, not this one's
    public void A_direction_key_that_leaves_the_focused_panel_comes_back_unless_the_button_joins_it(string? joins, bool stays)
    {
        using var g = new GameHost();
        GameHost.Add<EventSystem>();
        var input = GameHost.Add<InputManager>();
        input.目前输入类型 = 输入类型.键鼠;
        var (a, groupA, first) = Panel("A");
        // B stays closed. Its group serves as one that doesn't have the focus.
        var (_, groupB, _) = Panel("B");
        a.SetActive(true);
        // A button of the HUD, outside the panel, that navigation could reach.
        var hud = GameHost.Add<Button>("hud");
        // With null the HUD button has no joining component at all. With "A" it names the focused
        // group and may keep the selection, and with "B" the selection returns to the panel's
        // button.
        if (joins is not null) hud.GameObject.AddComponent<JoinFocusCanvas>().FocusCanvasGroup = joins == "A" ? groupA : groupB;
        first.Select();
        g.Step(1);
        // The key is held while navigation moves the selection out.
        g.Host.Input.Source = new HoldKey(Engine.Input.Key.RightArrow);
        // The key is already down for a frame when the HUD button is selected, so the move looks
        // like navigation and not like a click.
        g.Step(1);
        hud.Select();
        g.Step(1);
        Assert.Same(stays ? hud.GameObject : first.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Reports the key as down on each poll, so it counts as held from the moment it becomes the
    /// source. It has no release.
    /// </summary>
    private sealed class HoldKey(Engine.Input.Key key) : Engine.Input.IInputSource
    {
        public void Poll(Engine.Input.RawInputState state)
        {
            state.HasKeyboard = true;
            state.Keys[(int)key] = true;
        }
    }
}
