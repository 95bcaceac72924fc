using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

public partial class FirstNewEntry
{
    private const int BaseTab = 0, BaseSecondTab = 1, ChapterTab = 2, ChapterPageTab = 5, ChapterPage = 2;

    /// <summary>
    /// Opens the book at its target (the last clue unlocked, marked new or chosen) or else at the version's default
    /// place; the target's tabs and section stay remembered, its entry is used once.
    /// </summary>
    public void SelectNewEntry()
    {
        bool chapter = BookManager.version == BookVersion.ZuzAdarire;
        for (int i = 0; i < firstTabs.Count; i++)
            if (firstTabs[i]) firstTabs[i].GameObject.SetActive(chapter ? i == ChapterTab : i is BaseTab or BaseSecondTab);
        if (entryId != 0 && firstTab is not null && firstTab && bookEntriesManager is not null && bookEntriesManager)
        {
            // The target first: a section that has not shown yet fills (and selects) as its page tab opens.
            bookEntriesManager.jumpToEntryId = entryId;
            firstTab.OpenTab();
            foreach (var tab in secondTabs) OpenOrClose(tab, ReferenceEquals(tab, secondTab));
        }
        else
        {
            int book = chapter ? ChapterTab : BaseTab, pageTab = chapter ? ChapterPageTab : 0, page = chapter ? ChapterPage : 0;
            if (book < firstTabs.Count && firstTabs[book]) firstTabs[book].OpenTab();
            for (int i = 0; i < secondTabs.Count; i++) OpenOrClose(secondTabs[i], i == pageTab);
            if (page < pages.Count && pages[page]) pages[page].SetActive(true);
        }
        entryId = 0;
    }

    private static void OpenOrClose(SecondTab tab, bool open)
    {
        if (!tab) return;
        if (open) tab.打开标签();
        else tab.关闭标签();
    }

    /// <summary>Switches between the base game's two book tabs.</summary>
    public void NextFirstTab()
    {
        if (firstTabIndex is not (BaseTab or BaseSecondTab) || firstTabs.Count <= BaseSecondTab) return;
        var (from, to) = firstTabIndex == BaseTab ? (BaseTab, BaseSecondTab) : (BaseSecondTab, BaseTab);
        if (firstTabs[to]) firstTabs[to].OpenTab();
        if (firstTabs[from]) firstTabs[from].CloseTab();
    }

    /// <summary>D-pad left or right, once pad navigation is allowed.</summary>
    public void BookChangeFirstTab()
    {
        if (navInputEnable) NextFirstTab();
    }

    /// <summary>D-pad up: the open book tab's previous page tab (in the chapter at once, in the base game once navigation is allowed).</summary>
    public void PreviousSecondTab() => OpenBookTab()?.PreviousSecondTab();

    /// <summary>D-pad down: as <see cref="PreviousSecondTab"/> with the next page tab.</summary>
    public void NextSecondTab() => OpenBookTab()?.NextSecondTab();

    /// <summary>Left stick left: the showing section's previous page.</summary>
    public void PreviousPage()
    {
        if (navInputEnable && bookManager?.currentManager is { } m && m) m.PreviousPage();
    }

    /// <summary>Left stick right: the showing section's next page.</summary>
    public void NextPage()
    {
        if (navInputEnable && bookManager?.currentManager is { } m && m) m.NextPage();
    }

    private FirstTab? OpenBookTab()
    {
        if (BookManager.version == BookVersion.ZuzAdarire) return firstTabs.Count > ChapterTab && firstTabs[ChapterTab] ? firstTabs[ChapterTab] : null;
        if (!navInputEnable || firstTabIndex < 0 || firstTabIndex >= firstTabs.Count) return null;
        return firstTabs[firstTabIndex] ? firstTabs[firstTabIndex] : null;
    }

    // Pad focus: a pad always has a row of the book selected; keyboard, mouse and touch only remember their selection.
    protected override void Update()
    {
        var events = EventSystem.Current;
        if (events is null) return;
        bool pointer = InputManager.Instance is not { } input || input.UsingKeyboardMouse;
        if (pointer || !SetUISelectOnEnable.EventSystemCurrentIsNotSelectable())
        {
            previousSelected = events.CurrentSelectedGameObject;
            return;
        }
        if (previousSelected is not null && previousSelected.ActiveInHierarchy)
        {
            events.SetSelectedGameObject(previousSelected);
            return;
        }
        for (int i = 0; i < selectables.Count; i++)
        {
            if (selectables[i] is not Behaviour b || !b || selectables[i].GetSelectable() is not { } sel || !sel)
            {
                selectables.RemoveAll(static s => s is not Behaviour b || !b || s.GetSelectable() is not { } x || !x);
                return;
            }
        }
        IEnforceSelectable? best = null;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            var sel = s.GetSelectable()!;
            if (!sel.IsActiveAndEnabled) continue;
            if (best is null || s.PrecedenceOrder() < best.PrecedenceOrder()) best = s;
        }
        events.SetSelectedGameObject(best?.GetSelectable()?.GameObject);
    }
}
