using Engine.Animation;
using Engine.Core;

namespace OrvenaiUI;

/// <summary>A notebook tab that lights its marker while one of its sections holds a new entry.</summary>
public class NewContentMarker : Behaviour
{
    /// <summary>The sections under this tab.</summary>
    public List<BookEntriesManager> indexPagesInThisTab = [];

    public GameObject? newMarker;
    public Animator? buttonNewMarker;

    /// <summary>The animator bool that mirrors the marker.</summary>
    public string newMarkerBool = "new_mark";

    public bool newMark;

    protected override void OnEnable() => CheckNew();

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
