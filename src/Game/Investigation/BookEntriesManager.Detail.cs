using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

public partial class BookEntriesManager
{
    private static readonly Color s_unknownPlantTint = new(0f, 0f, 0f, 0.26f);

    /// <summary>Shows an entry of the section on the detail pages, in the layout of the section's type.</summary>
    public virtual void Show(int id)
    {
        if (detailPage is null || !detailPage) return;
        if (entryType == EntryType.Affair)
        {
            ActivatePageMarker();
            detailPage.FocusOnAffairs(id);
            return;
        }
        var row = FindRow(id);
        if (row is null)
        {
            detailPage.Show(null, "???", "", TextAnchor.TopLeft, null, false, 0);
            return;
        }
        if (entryType == EntryType.Clue)
        {
            detailPage.ShowData(id);
            return;
        }
        var texts = SwitchLanguage(row);
        var picture = BaseDetailPicture(id);
        if (entryType == EntryType.Plant)
        {
            if (playerBookData.knownItemList.Contains(id))
                detailPage.Show(picture, texts[0], texts[1], TextAnchor.Top, null, false, id);
            else detailPage.Show(picture, "???", texts[1], TextAnchor.Top, s_unknownPlantTint, false, id);
            return;
        }
        detailPage.Show(picture, texts[0], texts[1], TextAnchor.TopLeft, null, id == 1212, id);
    }

    /// <summary>Rebuilds the affair column from the known list.</summary>
    public virtual void FillAffairPage()
    {
        if (detailPage is not null && detailPage) detailPage.FillAffairPage(playerBookData.knownItemList, allItems);
    }

    // Glossary, ghost and plant entries always show the base chapter's picture; an id without one shows nothing.
    private static Sprite? BaseDetailPicture(int id)
        => ItemSpritesLoader.itemDetailSprites.TryGetValue(id, out var sprite) ? sprite : ItemSpritesLoader.transparent;
}
