using Engine.Animation;
using Engine.Core;

namespace OrvenaiUI;

/// <summary>A marker (a notebook tab's, the HUD's notebook button's) lit while one of its sections holds a new entry.</summary>
public class NewContentMarker : Behaviour
{
    /// <summary>The sections under this tab.</summary>
    public List<BookEntriesManager> indexPagesInThisTab = [];

    public GameObject? newMarker;
    public Animator? buttonNewMarker;

    /// <summary>The animator bool that mirrors the marker.</summary>
    public string newMarkerBool = "new_mark";

    public bool newMark;

    // Checked when shown and again whenever a section's new list changes, so a marker that stays in view (the
    // HUD's) lights with a new entry and goes out once the last one is read.
    protected override void OnEnable()
    {
        BookEntriesManager.NewListChanged += CheckNew;
        CheckNew();
    }

    protected override void OnDisable() => BookEntriesManager.NewListChanged -= CheckNew;

    /// <summary>Lights the marker exactly when a section of this tab holds a new entry.</summary>
    public void CheckNew()
    {
        newMark = false;
        foreach (var section in indexPagesInThisTab)
            if (section && section.CheckKnowledge()) newMark = true;
        if (newMarker is not null && newMarker) newMarker.SetActive(newMark);
        if (buttonNewMarker is not null && buttonNewMarker) buttonNewMarker.SetBool(newMarkerBool, newMark);
    }
}
