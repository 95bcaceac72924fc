/*
 * Exercises the notebook's detail side inside a NotebookScene, which the constructor opens so that
 * the pages exist before a test touches them. Tests unlock entries in the book, show one through
 * its section or call DetailContent.Show directly, then step frames and read back the active page
 * and its blocks. The scrolling tests work on the ScrollPage's views, where a normalised position
 * of 1 is the top and 0 the bottom. Layout and scrolling need frames to settle, hence the Step or
 * Seconds calls before most checks.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using OrvenaiUI;

namespace Game.Tests.Investigation;

/// <summary>The shipped detail side: its four layouts, the affair column, stick scrolling and the scroll-view helpers.</summary>
public sealed class NotebookDetailTests : IDisposable
{
    private readonly NotebookScene _s = new();

    public NotebookDetailTests() => _s.Open(); // the detail side and its pages awake

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Reached through Clues whichever section shows the entry, so the tests rely on the sections
    /// sharing one detail side.
    /// </summary>
    private DetailContent Detail => _s.Section("Clues").detailPage!;

    private ScrollPage Scroll => Detail.scrollPage!;

    /// <summary>
    /// Lists the active children in order, without the "(Clone)" that instantiating adds to a name.
    /// </summary>
    private static List<string> Blocks(Transform column)
    {
        var names = new List<string>();
        for (int i = 0; i < column.ChildCount; i++)
            if (column.GetChild(i).GameObject.ActiveSelf) names.Add(column.GetChild(i).GameObject.Name.Replace("(Clone)", ""));
        return names;
    }

    /// <summary>
    /// Takes the first active page in this order and throws if none is active; it does not check
    /// that the others are hidden.
    /// </summary>
    private string Shown => new[] { (Behaviour)Detail.scrollPage!, Detail.pictorialPage!, Detail.imagePage!, Detail.textPage! }
        .First(p => p.GameObject.ActiveSelf).GetType().Name;

    [Theory]
    [InlineData("Glossary", 751, "ScrollPage", "Portrait,Title,Comment", 1f)]
    [InlineData("Ghosts", 1212, "ScrollPage", "Portrait,Title,Comment", 3f)]
    [InlineData("Plants", 1100, "PictorialPage", "", 1f)]
    [InlineData("Plants", 1101, "PictorialPage", "", 1f)]
    [InlineData("Clues", 1001, "ScrollPage", "Portrait,Title,Comment", 1f)]
    public void Each_type_shows_its_layout(string section, int id, string layout, string blocks, float scale)
    {
        // For 1101 the neighbour 1100 is unlocked instead, so 1101 is shown while still locked:
        // its title is "???" and its picture is faded to an alpha of 0.26.
        _s.Book.UnlockEntry(id == 1101 ? 1100 : id, -1f);
        _s.Section(section).Show(id);
        _s.Step();
        Assert.Equal(layout, Shown);
        if (layout == "ScrollPage")
        {
            Assert.Equal(blocks, string.Join(",", Blocks(Scroll.characterContainter!)));
            // The portrait is counted from the end because the current three blocks come last;
            // children left over from before would shift an index counted from the front.
            var portrait = Scroll.characterContainter!.GetChild(Scroll.characterContainter.ChildCount - 3).GetComponent<PortraitContainer>()!;
            Assert.Equal(scale, portrait.portrait!.Transform.LocalScale.X);
            return;
        }
        var page = Detail.pictorialPage!;
        Assert.Equal(TextAnchor.Top, page.tale!.Alignment);
        Assert.Equal(id == 1100 ? "Red Spider Lily" : "???", page.title!.Text);
        Assert.Equal(id == 1100 ? 1f : 0.26f, page.image!.Color.A, 3);
    }

    /// <summary>
    /// The picture and the text decide the page: a picture with an empty text gives the image page,
    /// a text without a picture the text page. The transparent sprite with TopLeft fills the scroll
    /// column but gets no portrait block.
    /// </summary>
    [Fact]
    public void A_picture_without_a_tale_is_the_image_page_and_no_picture_the_text_page()
    {
        var picture = ItemSpritesLoader.itemDetailSprites[1100];
        Detail.Show(picture, "t", "", TextAnchor.Top, null, false, 1100);
        Assert.Equal("ImagePage", Shown);
        Detail.Show(null, "t", "d", TextAnchor.Top, null, false, 1100);
        Assert.Equal("TextPage", Shown);
        Detail.Show(Detail.transparent, "t", "d", TextAnchor.TopLeft, null, false, 1100);
        Assert.Equal("Title,Comment", string.Join(",", Blocks(Scroll.characterContainter!)));
        Detail.Show(null, "???", "", TextAnchor.TopLeft, null, false, 0); // a missing row
        Assert.Equal(0, Detail.prepareToKnowEntryId);
    }

    [Fact]
    public void Choosing_an_affair_scrolls_its_column_there_over_a_second_clamped_to_the_end()
    {
        var affairs = _s.Section("Affairs");
        foreach (var id in new[] { 1501, 1502, 1503, 1504 }) _s.Book.UnlockEntry(id, -1f);
        // Switching the tab on builds the affair column; the frames after it let the locators and
        // the layout come into being.
        _s.Root.secondTabs[3].toggle!.IsOn = true;
        _s.Step(2);
        Assert.Equal(4, Scroll.affairLocator.Count);
        var view = Scroll.affairView!;
        // Starts at the top so that scrolling to the last affair lowers the value. It is read at
        // 0.5 s, under way, and at 1.1 s, when the one-second scroll is over.
        view.VerticalNormalizedPosition = 1f;
        affairs.Show(1504);
        _s.Seconds(0.5f);
        float half = view.VerticalNormalizedPosition;
        _s.Seconds(0.6f);
        float end = view.VerticalNormalizedPosition;
        Assert.InRange(end, 0f, 1f);
        Assert.True(end < half && half < 1f, $"{half} then {end}");
        // 1599 has no place in the column, so the position must still be the same after a further
        // 1.1 s.
        affairs.Show(1599); // not in the column: shown, not scrolled
        _s.Seconds(1.1f);
        Assert.Equal(end, view.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// A push of 0.25 stays inside the dead zone. A full push moves the view by scrollSpeed /
    /// height in one step, since the normalised position is a share of the content's height.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(1f, true)]
    public void The_right_stick_scrolls_past_its_dead_zone(float y, bool moves)
    {
        foreach (var id in new[] { 1501, 1502, 1503, 1504 }) _s.Book.UnlockEntry(id, -1f);
        _s.Root.secondTabs[3].toggle!.IsOn = true;
        _s.Step(2);
        var view = Scroll.affairView!;
        float height = view.Content!.Rect.Height;
        _s.Devices.Pad().RightStick = new Vector2(0f, -y); // down, from the column's top
        float before = view.VerticalNormalizedPosition, lowest = before;
        // Keeps the lowest position reported during the step, so the move is seen even if the view
        // shifts again before the step ends. Without a report the difference stays 0.
        view.OnValueChanged.AddListener(v => lowest = Math.Min(lowest, v.Y));
        _s.Step();
        if (moves) Assert.Equal(Scroll.scrollSpeed / height, before - lowest, 3);
        else Assert.Equal(0f, before - lowest, 3);
    }

    [Fact]
    public void A_column_without_height_is_not_scrolled_and_a_fitting_content_stays_at_the_origin()
    {
        var view = Scroll.characterView!;
        // The blocks go first and a frame passes, so that the layout has nothing left to give the
        // content a height before it is set to 0.
        BookEntriesManager.DestroyChildren(Scroll.characterContainter);
        _s.Step();
        view.Content!.SizeDelta = new Vector2(view.Content.SizeDelta.X, 0f);
        _s.Devices.Pad().RightStick = new Vector2(0f, 1f);
        _s.Step(2);
        // The scroll amount is divided by the content's height, so a height of 0 could put NaN
        // into the position, and NaN would then persist through later additions.
        Assert.False(float.IsNaN(view.VerticalNormalizedPosition));

        var bar = new GameObject("bar").AddComponent<Scrollbar>();
        bar.GameObject.SetActive(false);
        view.VerticalScrollbar = bar;
        view.Content.AnchoredPosition = new Vector2(0f, 40f);
        view.VerticalNormalizedPosition = 0.3f;
        Assert.Equal(new Vector2(0f, 40f), view.Content.AnchoredPosition); // a normalised position is ignored
        view.Content.AnchoredPosition = Vector2.Zero;
        Assert.True(NoJitterScrollRect.Approximately(new Vector2(0.005f, 0f), Vector2.Zero, 0.01f));
    }

    /// <summary>
    /// Sixty labels of 100 units make a column about 6000 units long, far more than the view shows,
    /// so most of them have to be switched off.
    /// </summary>
    [Fact]
    public void The_lazy_loader_keeps_only_the_labels_near_the_view_active()
    {
        _s.Book.UnlockEntry(1501, -1f); // the affair column shows
        var view = Scroll.affairView!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        var loader = view.GetComponent<ScrollRectTextLazyLoader>()!;
        var column = view.Content!;
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("label" + i);
            go.AddComponent<RectTransform>();
            go.Transform.SetParent(column.Transform, false);
            // The preferred height is what a layout group reads; without it the labels could
            // collapse onto each other and all count as near the view.
            go.AddComponent<LayoutElement>().PreferredHeight = 100f;
            go.AddComponent<RichTextLabel>().RectTransform.SizeDelta = new Vector2(500f, 100f);
        }
        _s.Step(2);
        loader.RefreshTextComponents();
        Assert.Equal(62, loader.GetTotalTextCount()); // the affair's title and text, and ours
        Assert.InRange(loader.textComponents.Count(l => l.GameObject.ActiveSelf), 1, 20);
        // The labels started out active, so the loader has switched none on yet, although some are
        // visible. The count has a meaning only after the scroll below.
        Assert.Equal(0, loader.GetActiveTextCount()); // it counts the labels it switched on itself
        // The last label lies at the column's bottom: off while the view is at the top, on once
        // the view is moved to 0.
        var below = loader.textComponents[^1];
        Assert.False(below.GameObject.ActiveSelf);
        view.VerticalNormalizedPosition = 0f; // the column's end into view
        // Updates the labels at once, so no frame has to pass before the checks.
        loader.ForceUpdateVisibility();
        Assert.True(below.GameObject.ActiveSelf);
        Assert.Equal(loader.activeTexts.Count, loader.GetActiveTextCount());
    }
}
