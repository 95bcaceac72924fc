using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>The ghost market's quest line: its completion test, the betting chips and the betting stall that leaves.</summary>
public class GhostMarketQuest : Behaviour
{
    /// <summary>The betting stall's objects.</summary>
    public List<GameObject> YaBaoTanZi = [];

    public EventList completeEvent = new();

    /// <summary>The save record.</summary>
    public GameData tracker => SaveManager.saveData;

    /// <summary>Whether the medicine, hair and wine quests are all finished.</summary>
    public static bool MarketQuestsDone(GhostMarketQuestTracker t) => t.yaoQuestFinished && t.hairQuestFinished && t.jiuQuestFinished;

    /// <summary>Every betting chip counts as spent.</summary>
    [SceneCallable]
    public void InitBet() => tracker.ghostMarketQuestTracker.usedChouMa = [1, 2, 3, 4, 5];

    /// <summary>Raises <see cref="completeEvent"/> when the market's quests are done.</summary>
    [SceneCallable]
    public void CheckComplete()
    {
        if (IsComplete()) completeEvent.Invoke();
    }

    public bool IsComplete() => MarketQuestsDone(tracker.ghostMarketQuestTracker);

    /// <summary>Whether the medicine seller has had the venom.</summary>
    public bool YaoCheckTwoItem() => tracker.ghostMarketQuestTracker.yaoQuestVenom;

    [SceneCallable]
    public void FinishTangRenQuest() => YaBaoMoveOut();

    /// <summary>The betting stall leaves: every one of its objects is hidden.</summary>
    [SceneCallable]
    public void YaBaoMoveOut()
    {
        foreach (var o in YaBaoTanZi)
            if (o is not null && o) o.SetActive(false);
    }
}
