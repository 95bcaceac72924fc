/*
 * Exercises button selection on a UIFixture: boxes are placed in bottom-left screen pixels, a
 * button is selected, and moves, submits or pointer presses go straight to the fixture's
 * EventSystem. The outcome is read back from CurrentSelectedGameObject and from the button's
 * CurrentSelectionState, which also has to follow Interactable, an enclosing CanvasGroup and
 * activation. Two tests need no fixture: one loads a button from template JSON, the other compares
 * the default colours.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class SelectableTests
{
    [Theory]
    [InlineData(MoveDirection.Right, "right")]
    [InlineData(MoveDirection.Left, "left")]
    [InlineData(MoveDirection.Up, "up")]
    [InlineData(MoveDirection.Down, null)]
    public void Automatic_navigation_picks_the_nearest_selectable_in_the_direction(MoveDirection dir, string? expected)
    {
        using var ui = new UIFixture();
        var centre = ui.Box("centre", 400, 400, 100, 50).AddComponent<Button>();
        ui.Box("right", 600, 400, 100, 50).AddComponent<Button>();
        // Lies in the same direction as "right" but 500 px from the centre button, middle to
        // middle, instead of 200, so the Right case depends on distance.
        ui.Box("farRight", 900, 400, 100, 50).AddComponent<Button>();
        ui.Box("left", 200, 420, 100, 50).AddComponent<Button>();
        ui.Box("up", 420, 600, 100, 50).AddComponent<Button>();
        // Below, but not interactable: navigation passes over it.
        ui.Box("down", 400, 200, 100, 50).AddComponent<Button>().Interactable = false;

        centre.Select();
        ui.Events.ProcessMove(dir);

        // A null expectation means the selection must not move: Down finds only the
        // non-interactable box and leaves "centre" selected.
        Assert.Equal(expected ?? "centre", ui.Events.CurrentSelectedGameObject!.Name);
    }

    [Theory]
    [InlineData(MoveDirection.Right, null)] // the only thing to the right stands far above: no step sideways up the screen
    [InlineData(MoveDirection.Left, null)]
    [InlineData(MoveDirection.Up, "above")]
    public void Automatic_navigation_steps_only_to_what_stands_within_45_degrees_of_the_direction(MoveDirection dir, string? expected)
    {
        using var ui = new UIFixture();
        // Measured between middles, confirm is at (500, 125). "arrow" lies at (825, 625), about 57
        // degrees off Right, and "entry" at (200, 475), about 49 degrees off Left, so both
        // sideways moves find nothing. Both are within 45 degrees of Up, though, so the Up case
        // also needs "above" to win as the nearest.
        var confirm = ui.Box("confirm", 400, 100, 200, 50).AddComponent<Button>();
        ui.Box("above", 300, 300, 300, 50).AddComponent<Button>(); // up and a little left: within the cone
        ui.Box("arrow", 800, 600, 50, 50).AddComponent<Button>(); // right but much further up
        ui.Box("entry", 150, 450, 100, 50).AddComponent<Button>(); // left but much further up

        confirm.Select();
        ui.Events.ProcessMove(dir);

        Assert.Equal(expected ?? "confirm", ui.Events.CurrentSelectedGameObject!.Name);
    }

    [Theory]
    [InlineData("\"None\"", NavigationMode.None, false)]
    [InlineData("\"Vertical\"", NavigationMode.Vertical, false)]
    [InlineData("\"Sideways\"", NavigationMode.Automatic, true)] // no such mode: the default stays, with a log line
    public void Scene_data_names_a_selectable_s_navigation_mode(string json, NavigationMode expected, bool logged)
    {
        // With two dollar signs only the double braces interpolate, so the JSON's single braces
        // stay literal. The inline data brings its own quotes.
        using var t = new TestSupport.TestHost(d => TestSupport.TestHost.WriteFile(d, "Templates/B.template.json",
            $$"""{"name": "B", "components": [{"type": "Button", "Navigation": {{json}}}]}"""));
        var button = t.Host.Resources.LoadTemplate("Templates/B")!.GetComponent<Button>()!;
        Assert.Equal(new Navigation(expected), button.Navigation);
        // Searches for the bad name itself, so an unrelated log message cannot satisfy the
        // "Sideways" case.
        Assert.Equal(logged, t.Logs.Any(m => m.Text.Contains("Sideways")));
    }

    [Fact]
    public void Non_interactable_shows_disabled_also_through_a_group_and_recovers()
    {
        using var ui = new UIFixture();
        var panel = ui.Box("panel", 0, 0, 500, 500, image: false);
        var button = ui.Box("b", 0, 0, 100, 50, panel.Transform).AddComponent<Button>();
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);

        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        // The button's own flag goes back on before the group is touched, so the next Disabled can
        // come only from the group.
        button.Interactable = true;

        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Assert.False(button.IsInteractable());
        group.Interactable = true;
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
    }

    [Fact]
    public void Nothing_is_selected_until_the_game_selects_and_navigation_events_can_be_switched_off()
    {
        using var ui = new UIFixture();
        var a = ui.Box("a", 0, 0, 100, 50).AddComponent<Button>();
        // Gives the Right move a target, so the refusal further down comes from the switch and not
        // from an empty direction.
        ui.Box("b", 200, 0, 100, 50).AddComponent<Button>();
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        ui.Test.Step(2);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
        // Press and release at one point inside "a" make the first click, yet they must not select
        // the button.
        ui.Events.ProcessPointer(0, ui.Screen(50, 25), true);
        ui.Events.ProcessPointer(0, ui.Screen(50, 25), false);
        Assert.Null(ui.Events.CurrentSelectedGameObject);

        a.Select();
        Assert.Equal(SelectionState.Selected, a.CurrentSelectionState);
        ui.Events.SendNavigationEvents = false;
        Assert.False(ui.Events.ProcessMove(MoveDirection.Right));
        Assert.False(ui.Events.ProcessSubmit());
        ui.Events.SendNavigationEvents = true;
        Assert.True(ui.Events.ProcessSubmit());
        // One click from the pointer and one from the accepted submit; the submit refused while
        // events were off adds none.
        Assert.Equal(2, clicks);
    }
    [Fact]
    public void A_button_selected_while_its_panel_is_being_activated_shows_it_and_lets_the_selection_go_when_hidden()
    {
        using var ui = new UIFixture();
        var panel = ui.Box("panel", 0, 0, 500, 500, image: false);
        // Switched off before the components are added, so their OnEnable waits for
        // SetActive(true), by which time Target is set.
        panel.SetActive(false);
        // The panel's own component runs before the button's: it selects a button that is not enabled yet.
        var opener = panel.AddComponent<SelectsOnEnable>();
        var button = ui.Box("first", 0, 0, 100, 50, panel.Transform).AddComponent<Button>();
        opener.Target = button;

        panel.SetActive(true);
        Assert.Same(button.GameObject, ui.Events.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, button.CurrentSelectionState);
        panel.SetActive(false);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void The_default_selected_tint_stands_clearly_apart_from_the_plain_and_the_hover_tints()
    {
        var colors = ColorBlock.Default;
        // A collection expression has no type of its own, so the cast is what lets foreach run
        // over it.
        foreach (var other in (Maths.Color[])[colors.NormalColor, colors.HighlightedColor, colors.PressedColor])
        {
            var s = colors.SelectedColor;
            // Takes the largest difference in any one of red, green and blue; alpha does not
            // count. A largest gap of 0.2 would fail and be reported as 51 levels, since 0.25 is
            // about 64 of 255.
            float largest = MathF.Max(MathF.Abs(s.R - other.R), MathF.Max(MathF.Abs(s.G - other.G), MathF.Abs(s.B - other.B)));
            Assert.True(largest >= 0.25f, $"The selected tint {s} is within {largest * 255:0} levels of {other}.");
        }
    }

    private sealed class SelectsOnEnable : Behaviour
    {
        public Selectable? Target;

        /// <summary>
        /// Does nothing while Target is null, so the component can be added before its target
        /// exists.
        /// </summary>
        protected override void OnEnable() => Target?.Select();
    }
}
