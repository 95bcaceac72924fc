using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>
/// The notebook's detail side: one of four layouts (scroll, pictorial, image, text) shows the chosen entry. When it
/// becomes visible it marks the entry it last showed as read, so an entry unlocked while the book was closed stays
/// new until seen.
/// </summary>
public class DetailContent : Behaviour
{
    /// <summary>Raised after each layout request.</summary>
    public EventList fadeInEvent = new();

    public TextPage? textPage;
    public ImagePage? imagePage;
    public PictorialPage? pictorialPage;
    public ScrollPage? scrollPage;

    /// <summary>The blank picture.</summary>
    public Sprite? transparent;

    /// <summary>The entry last shown; 0 after a request for a missing entry.</summary>
    public int prepareToKnowEntryId;

    protected override void Awake()
    {
        if (scrollPage is not null) scrollPage.transparent = transparent;
    }

    protected override void OnEnable()
    {
        if (GameObject.FindFirstObjectByType<BookManager>(true) is { } book) book.KnowNewEntry(prepareToKnowEntryId);
    }

    /// <summary>Picks the layout: top-left text goes to the scroll page; otherwise picture and text, picture alone or text alone.</summary>
    public void Show(Sprite? picture, string title, string tale, TextAnchor alignment, Color? colour, bool triple, int entryId)
    {
        prepareToKnowEntryId = entryId;
        if (alignment == TextAnchor.TopLeft)
        {
            Only(scrollPage);
            scrollPage?.ShowData(picture, title, tale, triple);
        }
        else if (HasPicture(picture) && string.IsNullOrEmpty(tale))
        {
            Only(imagePage);
            imagePage?.Show(picture);
        }
        else if (HasPicture(picture))
        {
            Only(pictorialPage);
            pictorialPage?.Show(picture, title, tale, alignment, colour);
        }
        else
        {
            Only(textPage);
            textPage?.Show(title, tale);
        }
        fadeInEvent.Invoke();
    }

    /// <summary>The clue column of an entry on the scroll page.</summary>
    public void ShowData(int id)
    {
        prepareToKnowEntryId = id;
        Only(scrollPage);
        scrollPage?.ShowData(id);
    }

    /// <summary>The scroll page with the given content and no enlargement.</summary>
    public void ShowData(Sprite? picture, string title, string tale, int entryId)
    {
        prepareToKnowEntryId = entryId;
        Only(scrollPage);
        scrollPage?.ShowData(picture, title, tale, false);
    }

    /// <summary>Shows the affair column and scrolls it to the affair.</summary>
    public void FocusOnAffairs(int id)
    {
        prepareToKnowEntryId = id;
        Only(scrollPage);
        scrollPage?.FocusOnAffairs(id);
    }

    /// <summary>Shows the scroll page and builds its affair column.</summary>
    public void FillAffairPage(List<int> known, List<MasterData.ItemMaster>? rows)
    {
        Only(scrollPage);
        scrollPage?.FillAffairPage(known, rows);
    }

    private bool HasPicture(Sprite? picture) => ScrollPage.IsPicture(picture, transparent);

    private void Only(Behaviour? page)
    {
        SetShown(textPage, page);
        SetShown(imagePage, page);
        SetShown(pictorialPage, page);
        SetShown(scrollPage, page);
    }

    private static void SetShown(Behaviour? candidate, Behaviour? shown)
    {
        if (candidate is not null && candidate) candidate.GameObject.SetActive(ReferenceEquals(candidate, shown));
    }
}
