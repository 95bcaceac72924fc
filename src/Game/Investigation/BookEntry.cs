using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>One row of a notebook index: its entry's name, new markers and look by state.</summary>
public class BookEntry : Behaviour, IEnforceSelectable
{
    public Selectable? entrySelectable;

    [NonSerializedData] public BookEntriesManager? bookEntriesManager;

    public int entryId = -1;

    /// <summary>Pad-focus precedence; the lowest wins.</summary>
    public int precedence = 1;

    /// <summary>Kept for scene data.</summary>
    public string? characterKey;

    public Sprite? iconSprite;
    public Image? icon;
    public RichTextLabel? nameText;

    /// <summary>Decorations whose image changes colour with the row's state.</summary>
    public List<GameObject> quotes = [];

    /// <summary>The row's new-entry markers.</summary>
    public List<GameObject> markers = [];

    public int selectedFontSize = 20, normalFontSize = 20;
    public Color selectedFontColor = new(1f, 1f, 1f), normalFontColor = new(0.8f, 0.8f, 0.8f);
    public Color alpha1 = new(1f, 1f, 1f), alpha0 = new(1f, 1f, 1f, 0f);
    public Image? BGImage;
    public Sprite? normalSprite, hoverSprite, selectedSprite;

    /// <summary>The row is its section's selected row.</summary>
    public bool selected;

    protected override void OnEnable()
    {
        if (Root is { } root) root.Add(this);
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        if (Root is { } root) root.Remove(this);
    }

    /// <summary>The row's button: select it and tell the section.</summary>
    [SceneCallable]
    public void OnClick()
    {
        Select();
        bookEntriesManager?.SelectEntry(this);
    }

    /// <summary>Becomes the book's remembered selection, takes the selected look and hides its new markers.</summary>
    public void Select()
    {
        if (Root is { } root && entrySelectable is not null) root.previousSelected = entrySelectable.GameObject;
        SelectedMode();
        KnowEntry();
    }

    public void Unselect()
    {
        NormalMode();
        selected = false;
    }

    /// <summary>Pointer enters.</summary>
    [SceneCallable]
    public void Highlight()
    {
        if (!selected) HoverMode();
    }

    /// <summary>Pointer leaves.</summary>
    [SceneCallable]
    public void Normal()
    {
        if (!selected) NormalMode();
    }

    public void HoverMode()
    {
        if (nameText is not null) nameText.Color = selectedFontColor;
        if (BGImage is not null) BGImage.Sprite = hoverSprite;
    }

    public void NormalMode()
    {
        if (BGImage is not null) BGImage.Sprite = normalSprite;
        if (nameText is not null)
        {
            nameText.Color = normalFontColor;
            nameText.FontSize = normalFontSize;
        }
        TintQuotes(alpha0);
    }

    public void SelectedMode()
    {
        selected = true;
        if (BGImage is not null) BGImage.Sprite = selectedSprite;
        if (nameText is not null)
        {
            nameText.Color = selectedFontColor;
            nameText.FontSize = selectedFontSize;
        }
        TintQuotes(alpha1);
    }

    public void MarkNew() => ShowMarkers(true);

    public void KnowEntry() => ShowMarkers(false);

    /// <summary>Shows the template's icon when it has one.</summary>
    public void CheckIcon()
    {
        if (icon is null) return;
        icon.GameObject.SetActive(false);
        if (iconSprite is null) return;
        icon.Sprite = iconSprite;
        icon.GameObject.SetActive(true);
    }

    public void DisplayName(string name)
    {
        if (nameText is not null) nameText.Text = name;
    }

    public int PrecedenceOrder() => precedence;

    public Selectable? GetSelectable() => entrySelectable;

    private FirstNewEntry? Root
        => bookEntriesManager is not null && bookEntriesManager && bookEntriesManager.newEntryManager is { } r && r ? r : null;

    private void ShowMarkers(bool on)
    {
        foreach (var m in markers)
            if (m) m.SetActive(on);
    }

    private void TintQuotes(Color c)
    {
        foreach (var q in quotes)
            if (q && q.GetComponent<Image>() is { } img) img.Color = c;
    }
}
