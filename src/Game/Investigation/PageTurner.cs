using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A previous-page or next-page button of a notebook index.</summary>
public class PageTurner : Behaviour
{
    /// <summary>The button; its own object's when unset.</summary>
    public Selectable? pageTurner;

    protected override void Awake() => pageTurner ??= GetComponent<Selectable>();

    public void Available()
    {
        if (Button is { } b) b.Interactable = true;
    }

    public void LastPage()
    {
        if (Button is { } b) b.Interactable = false;
    }

    // Sections may set the button before this component has woken.
    private Selectable? Button => pageTurner ??= GetComponent<Selectable>();
}
