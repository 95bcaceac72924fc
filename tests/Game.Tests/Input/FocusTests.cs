/*
 * Follows the focus slot read through GameManager.GetFocusCanvas, and which CanvasGroup is
 * interactable, as panels open and close. Activating a panel from Panel() claims the slot and
 * deactivating the top one hands it down, so the order of the SetActive calls is the scenario
 * itself. The menu tests add DialogueSystem.MenuInputBlocked and the EventSystem's selection, with
 * frames stepped between the player's input and the assertions. The constructor gives each test
 * its own InputWorld and EventSystem.
 */
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The focus chain out of order, the candidate keeper that found its group holding the slot, and the choice menu's block.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly InputWorld _w = new();

    public FocusTests()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The object is switched off before its components go on, so FocusCanvasGroup is already
    /// assigned when the first SetActive(true) runs the enable code. The panel comes back closed;
    /// opening it is the caller's move.
    /// </summary>
    private static (GameObject Panel, CanvasGroup Group) Panel(string name)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        var group = panel.AddComponent<CanvasGroup>();
        var focus = panel.AddComponent<SetUISelectOnEnable>();
        focus.FocusCanvasGroup = group;
        return (panel, group);
    }

    [Fact]
    public void Three_panels_closed_out_of_order_hand_the_slot_only_from_the_top()
    {
        var (a, ga) = Panel("A");
        var (b, gb) = Panel("B");
        var (c, gc) = Panel("C");
        a.SetActive(true);
        b.SetActive(true);
        c.SetActive(true);
        // A lies at the bottom of the chain, so closing it must not move the slot, which stays
        // with C. A keeps its place in the chain even though it is closed: C hands the slot to B,
        // then B hands it to A, whose group turns interactable again.
        a.SetActive(false);
        Assert.Same(gc, GameManager.GetFocusCanvas());
        Assert.False(ga.Interactable || gb.Interactable);
        c.SetActive(false);
        Assert.Same(gb, GameManager.GetFocusCanvas());
        Assert.True(gb.Interactable);
        Assert.False(gc.Interactable);
        b.SetActive(false);
        Assert.Same(ga, GameManager.GetFocusCanvas());
        Assert.True(ga.Interactable);
    }

    [Fact]
    public void A_candidate_keeper_enabled_over_its_own_group_leaves_the_focus_and_stays_interactable()
    {
        var (a, ga) = Panel("A");
        var (under, gu) = Panel("under");
        under.SetActive(true);
        a.SetActive(true);
        var keeper = new GameObject("keeper");
        keeper.SetActive(false);
        var candidate = keeper.AddComponent<CandidateUISelectOnEnable>();
        candidate.FocusCanvasGroup = ga;
        keeper.SetActive(true);
        // The slot already belonged to ga when the keeper was enabled, so the previous group it
        // remembers is its own group. Disabling it must still end with ga interactable, although
        // ga is both the group left and the group restored.
        Assert.Same(ga, candidate.previousCanvasGroup);
        keeper.SetActive(false);
        Assert.Same(ga, GameManager.GetFocusCanvas());
        Assert.True(ga.Interactable, "The keeper left its group holding the slot but not interactable.");
        a.SetActive(false);
        Assert.Same(gu, GameManager.GetFocusCanvas());
        Assert.True(gu.Interactable);
    }

    // A choice menu with one response template, waiting on the focus of <paramref name="focus"/>.
    private static SwitchUIMenu Menu(CanvasGroup focus)
    {
        // As in Panel, the component is added to an inactive object so that the template and the
        // focus group are set before the menu is enabled.
        var menuObject = new GameObject("menu");
        var template = new GameObject("Response");
        template.Transform.SetParent(menuObject.Transform, false);
        template.AddComponent<Button>();
        template.SetActive(false);
        menuObject.SetActive(false);
        var menu = menuObject.AddComponent<SwitchUIMenu>();
        menu.ButtonTemplate = template;
        menu.FocusCanvasGroup = focus;
        menuObject.SetActive(true);
        return menu;
    }

    public enum Intent { Nothing, Stick, Mouse, Finger, StickUnfocused }

    /// <summary>
    /// The stick lifts the block and selects the first button; mouse and finger lift it without
    /// selecting. In the StickUnfocused row the menu waits on a group that does not hold the slot,
    /// because the opened panel's group does, so the same stick movement leaves it blocked.
    /// </summary>
    [Theory]
    [InlineData(Intent.Nothing, true, false)]
    [InlineData(Intent.Stick, false, true)]
    [InlineData(Intent.Mouse, false, false)]
    [InlineData(Intent.Finger, false, false)]
    [InlineData(Intent.StickUnfocused, true, false)]
    public void The_choice_menu_takes_input_only_after_the_player_shows_intent_on_it(Intent intent, bool blocked, bool firstSelected)
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var (panel, group) = Panel("menu panel");
        panel.SetActive(true);
        var menu = Menu(intent == Intent.StickUnfocused ? new GameObject("elsewhere").AddComponent<CanvasGroup>() : group);
        menu.ShowResponses([new DialogueEntry { Id = 1, IsResponse = true }, new DialogueEntry { Id = 2, IsResponse = true }]);
        var ds = DialogueSystem.Current;
        Assert.True(ds.MenuInputBlocked);
        // Idle frames alone must not lift the block, so it is checked again after three of them.
        _w.Step(3);
        Assert.True(ds.MenuInputBlocked);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject); // nothing looks selected while confirm takes nothing
        switch (intent)
        {
            case Intent.Stick or Intent.StickUnfocused:
                _w.Devices.Next.Pads[0].LeftStick = new Vector2(0f, -1f);
                break;
            case Intent.Mouse:
                _w.Devices.Next.MousePosition = new Vector2(300f, 300f);
                break;
            case Intent.Finger:
                _w.Devices.Fingers((1, 40f, 40f));
                break;
        }
        _w.Step(3);
        Assert.Equal(blocked, ds.MenuInputBlocked);
        if (blocked) Assert.False(menu.Choose(0), "A blocked menu took a choice.");
        Assert.Equal(firstSelected, EventSystem.Current!.CurrentSelectedGameObject == menu.Buttons[0].GameObject);
        if (!firstSelected) Assert.Null(EventSystem.Current.CurrentSelectedGameObject); // mouse and finger leave nothing selected
    }

    [Fact]
    public void A_panel_opened_over_waiting_choices_keeps_its_own_selection_on_a_pad()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var (over, _) = Panel("pause");
        var resume = new GameObject("Resume");
        resume.Transform.SetParent(over.Transform, false);
        resume.AddComponent<Button>();
        over.GetComponent<SetUISelectOnEnable>()!.SelecteOnEnable = resume;
        var (menuPanel, menuGroup) = Panel("menu panel");
        menuPanel.SetActive(true);
        var menu = Menu(menuGroup);
        var menuObject = menu.GameObject;
        menu.ShowResponses([new DialogueEntry { Id = 1, IsResponse = true }]);
        _w.Step(2);
        over.SetActive(true);
        menuObject.SetActive(false); // enabled again after the panel, the menu runs after the panel's keeper each frame
        menuObject.SetActive(true);
        _w.Step(3);
        // No intent was shown, so the choices still wait with nothing of their own selected. The
        // pause panel holds the focus now, and the waiting menu must not clear that panel's
        // selection in its own frames.
        Assert.True(DialogueSystem.Current.MenuInputBlocked);
        Assert.Same(resume, EventSystem.Current!.CurrentSelectedGameObject);
    }

    [Fact]
    public void An_empty_response_list_shows_nothing()
    {
        // Neither a template nor a focus group is set here, so an empty list has to be turned away
        // without using them.
        var menuObject = new GameObject("menu");
        var menu = menuObject.AddComponent<SwitchUIMenu>();
        menu.ShowResponses([]);
        Assert.False(menu.isShowed);
        Assert.False(DialogueSystem.Current.MenuInputBlocked);
    }
}
