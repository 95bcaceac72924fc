/*
 * Tests the stock widgets on a UIFixture: silent value setters, the dropdown's selection handling,
 * vertical layout and clamped scrolling. Values are set through the widgets' properties or pushed
 * in as pointer and wheel events, then read back at once, mostly without stepping a frame.
 * Listeners that count or record calls show which changes were announced, so they must be attached
 * before the changes they watch.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Set_without_notice_changes_the_value_and_raises_nothing()
    {
        using var ui = new UIFixture();
        var toggle = ui.Box("t", 0, 0, 50, 50).AddComponent<Toggle>();
        var slider = ui.Box("s", 0, 100, 200, 20).AddComponent<Slider>();
        var dropdown = ui.Box("d", 0, 200, 200, 30).AddComponent<Dropdown>();
        var field = ui.Box("f", 0, 300, 200, 30).AddComponent<InputField>();
        var bar = ui.Box("bar", 300, 0, 20, 200).AddComponent<Scrollbar>();
        dropdown.AddOptions(["one", "two", "three"]);
        // One counter serves all five widgets, so a notice from any silent setter breaks the zero
        // below.
        int raised = 0;
        toggle.OnValueChanged.AddListener(_ => raised++);
        slider.OnValueChanged.AddListener(_ => raised++);
        dropdown.OnValueChanged.AddListener(_ => raised++);
        field.OnValueChanged.AddListener(_ => raised++);
        bar.OnValueChanged.AddListener(_ => raised++);

        toggle.SetIsOnWithoutNotify(true);
        slider.SetValueWithoutNotify(0.7f);
        dropdown.SetValueWithoutNotify(2);
        field.SetTextWithoutNotify("abc");
        bar.SetValueWithoutNotify(0.5f);

        Assert.Equal(0, raised);
        Assert.True(toggle.IsOn);
        Assert.Equal(0.7f, slider.Value);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("abc", field.Text);
        toggle.IsOn = false;
        slider.Value = 5f; // clamped to the range
        // One notice comes from the toggle going off and one from the slider: 5 is clamped to 1,
        // which still differs from 0.7.
        Assert.Equal(2, raised);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_choice_from_the_open_list_hands_the_selection_back_to_the_dropdown()
    {
        using var ui = new UIFixture();
        var dropdown = ui.Box("d", 0, 0, 200, 30).AddComponent<Dropdown>();
        var template = ui.Box("list", 0, 40, 200, 90, dropdown.Transform);
        ui.Box("item", 0, 0, 200, 30, template.Transform).AddComponent<Toggle>();
        // The template stays hidden; Show opens a list of its own, reached through ListObject.
        template.SetActive(false);
        dropdown.Template = template.GetComponent<RectTransform>();
        var other = ui.Box("other", 300, 0, 50, 50).AddComponent<Button>();
        dropdown.AddOptions(["one", "two", "three"]);

        // The first round picks "two" from the list. The second moves the selection to another
        // button and only hides the list, so the dropdown must not pull the selection back.
        foreach (bool fromTheList in new[] { true, false })
        {
            dropdown.Show();
            // Entries are found by the option text at the end of their object name; Single fails
            // unless exactly one matches.
            var second = dropdown.ListObject!.GetComponentsInChildren<Toggle>().Single(o => o.GameObject.Name.EndsWith("two", StringComparison.Ordinal));
            ui.Events.SetSelectedGameObject(fromTheList ? second.GameObject : other.GameObject);
            if (fromTheList) second.IsOn = true;
            else dropdown.Hide();
            Assert.False(dropdown.IsExpanded);
            // A selection elsewhere stays where it is.
            Assert.Same(fromTheList ? dropdown.GameObject : other.GameObject, ui.Events.CurrentSelectedGameObject);
        }
        // Index 1 is "two", chosen in the first round; hiding the list in the second leaves it
        // alone.
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void Vertical_layout_stacks_children_and_is_current_for_a_query_in_the_same_frame()
    {
        using var ui = new UIFixture();
        var list = ui.Box("list", 0, 0, 200, 400, image: false);
        var group = list.AddComponent<VerticalLayoutGroup>();
        // Without forced expansion the children keep their preferred heights of 40 and 20 instead
        // of sharing out the 400 units.
        group.ChildForceExpandHeight = false;
        group.Spacing = 10f;
        var a = ui.Box("a", 0, 0, 50, 30, list.Transform);
        var b = ui.Box("b", 0, 0, 50, 30, list.Transform);
        var skipped = ui.Box("skipped", 0, 0, 50, 30, list.Transform);
        skipped.AddComponent<LayoutElement>().IgnoreLayout = true;
        a.AddComponent<LayoutElement>().PreferredHeight = 40f;
        b.AddComponent<LayoutElement>().PreferredHeight = 20f;
        ui.Test.Step();

        // Reordered after the step and read with no further frame, so the corner query itself has
        // to bring the layout up to date. A stale answer would put a's top edge at 400, where it
        // was while a came first.
        b.Transform.SetAsFirstSibling();
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        // The corners run from bottom left clockwise: index 1 is top left and index 2 top right.
        a.GetComponent<RectTransform>()!.GetWorldCorners(corners);

        // b (20 high) now sits at the top, then 10 of spacing, then a: its top edge is 30 below the list's top.
        Assert.Equal(400f - 30f, corners[1].Y, 3);
        // The child was made 50 wide, so 200 shows that the group stretched it to the list's
        // width.
        Assert.Equal(200f, corners[2].X - corners[1].X, 3);
    }

    [Fact]
    public void Scroll_view_clamps_and_reports_normalized_position()
    {
        using var ui = new UIFixture();
        var view = ui.Box("view", 0, 0, 100, 100, image: false);
        view.AddComponent<RectMask>();
        // The content spans y from -200 to 100, so its top is flush with the view's top, which
        // reads as position 1. Its 300 units less the view's 100 leave 200 of travel.
        var content = ui.Box("content", 0, -200, 100, 300, view.Transform);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var seen = new List<float>();
        scroll.OnValueChanged.AddListener(v => seen.Add(v.Y));

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1f;

        // The wheel up at the top is held by the clamp; five steps down move 100 of the 200 units of travel.
        ui.Events.ProcessPointer(0, ui.Screen(50, 50), false);
        ui.Events.ProcessScroll(0, new System.Numerics.Vector2(0, 50));
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Five wheel steps cover 100 units, 20 each, which is half the travel.
        ui.Events.ProcessScroll(0, new System.Numerics.Vector2(0, -5));
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        // Two entries come from setting the position and one from scrolling down; the wheel
        // movement held at the top raised no notice.
        Assert.Equal([0f, 1f, 0.5f], seen);
    }
}
