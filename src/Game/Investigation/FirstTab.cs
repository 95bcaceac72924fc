using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A book tab of the notebook: shows its objects and its page tabs while open.</summary>
public class FirstTab : NewContentMarker
{
    public Selectable? firstTabSelectable;
    public FirstNewEntry? firstNewEntry;
    public BookManager? bookManager;

    /// <summary>The background and the state it plays when the tab opens.</summary>
    public Animator? background;
    public string 书背景动画 = "";

    /// <summary>Shown while the tab is open; hidden when it opens.</summary>
    public List<GameObject> enableGameobjects = [], disableGameobjects = [];

    /// <summary>Its page tabs.</summary>
    public List<SecondTab> secondTabs = [];

    /// <summary>Index of the open page tab in <see cref="secondTabs"/>.</summary>
    public int secondPointer;

    public void OpenTab()
    {
        if (background is not null && background && !string.IsNullOrEmpty(书背景动画)) background.Play(书背景动画);
        foreach (var go in enableGameobjects)
            if (go) go.SetActive(true);
        foreach (var go in disableGameobjects)
            if (go) go.SetActive(false);
        if (firstNewEntry is not null && firstNewEntry) firstNewEntry.SetCurrentFirstTab(this);
    }

    public void CloseTab()
    {
        foreach (var go in enableGameobjects)
            if (go) go.SetActive(false);
    }

    /// <summary>The tab's toggle.</summary>
    [SceneCallable]
    public void OnClick(bool on)
    {
        if (!on)
        {
            CloseTab();
            return;
        }
        OpenTab();
        PostSound(bookManager?.pageTabChangeSoundName);
    }

    /// <summary>The tab's button.</summary>
    public void OnClick()
    {
        OpenTab();
        PostSound(bookManager?.bookTabChangeSoundName);
    }

    public void SetCurrentSecondTab(SecondTab t) => secondPointer = secondTabs.IndexOf(t);

    /// <summary>Opens the page tab before the open one, wrapping to the last.</summary>
    public void PreviousSecondTab()
    {
        secondPointer--;
        if (secondPointer < 0) secondPointer = secondTabs.Count - 1;
        SwitchToCurrentTab();
    }

    /// <summary>Opens the page tab after the open one, wrapping to the first.</summary>
    public void NextSecondTab()
    {
        secondPointer++;
        if (secondPointer >= secondTabs.Count) secondPointer = 0;
        SwitchToCurrentTab();
    }

    /// <summary>Switches the open page tab's toggle on; its value change opens it.</summary>
    public void SwitchToCurrentTab()
    {
        if (secondPointer < 0 || secondPointer >= secondTabs.Count) return;
        if (secondTabs[secondPointer] is { toggle: { } t } tab && tab) t.IsOn = true;
    }

    public void SwitchMarker(bool on)
    {
        if (newMarker is not null && newMarker) newMarker.SetActive(on);
    }

    private void PostSound(string? name)
    {
        if (!string.IsNullOrEmpty(name)) Tarnwick.BrenholtEngine.SoundManager.Instance?.Get(name).Post(GameObject);
    }
}
