using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The altar where the four magic items are put back: each of its buttons takes one item, whose flag the save
/// record keeps; with all four in place the quest is solved.
/// </summary>
public class ResurrectMagicItemQuest : Behaviour
{
    public List<MagicItemButton> itemButtons = [];
    public EventList solveEvent = new();
    public EventList startCheckCompleteEvent = new();
    public EventList startCheckWorkingEvent = new();

    /// <summary>The save record.</summary>
    public GameData tracker => SaveManager.saveData;

    /// <summary>
    /// Binds the buttons and shows the items placed earlier (their flags are kept: those items have left the bag),
    /// then tells whether the ghost market's quests are done.
    /// </summary>
    [SceneCallable]
    public void Initialise()
    {
        foreach (var b in itemButtons)
        {
            if (b is null || !b) continue;
            b.puzzleController = this;
            b.CheckItemPlaced(CheckSavedItem(b.itemId));
        }
        if (CheckGhostMarkerQuestComplete()) startCheckCompleteEvent.Invoke();
        else startCheckWorkingEvent.Invoke();
    }

    /// <summary>Sets the flag of a magic item (other ids set nothing), then checks for the win.</summary>
    public void PutItem(int id)
    {
        var story = tracker.m_story;
        switch (id)
        {
            case 243: story.yin = true; break;
            case 233: story.yang = true; break;
            case 238: story.shen = true; break;
            case 244: story.hun = true; break;
        }
        CheckWin();
    }

    /// <summary>Solves the quest once all four items are in.</summary>
    [SceneCallable]
    public void CheckWin()
    {
        if (CheckComplete()) Solve();
    }

    [SceneCallable]
    public void Solve() => solveEvent.Invoke();

    /// <summary>Takes the four items out again.</summary>
    [SceneCallable]
    public void Reset()
    {
        var story = tracker.m_story;
        story.yin = story.yang = story.shen = story.hun = false;
    }

    public bool CheckComplete()
    {
        var story = tracker.m_story;
        return story.yin && story.yang && story.shen && story.hun;
    }

    public bool CheckGhostMarkerQuestComplete() => GhostMarketQuest.MarketQuestsDone(tracker.ghostMarketQuestTracker);

    /// <summary>Whether the magic item <paramref name="id"/> is in place; false for any other id.</summary>
    public bool CheckSavedItem(int id)
    {
        var story = tracker.m_story;
        return id switch
        {
            243 => story.yin,
            233 => story.yang,
            238 => story.shen,
            244 => story.hun,
            _ => false,
        };
    }
}
