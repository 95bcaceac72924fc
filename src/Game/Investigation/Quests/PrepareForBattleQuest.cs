using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>The four things to gather before the battle; each one picked up sets its flag in the save record.</summary>
public class PrepareForBattleQuest : Behaviour
{
    /// <summary>Raised when all four have been gathered.</summary>
    public EventList collectedEvent = new();

    /// <summary>The save record.</summary>
    public GameData questData => SaveManager.saveData;

    /// <summary>Sets the flag of a battle item (any other id sets nothing), then checks whether all four are in.</summary>
    [SceneCallable]
    public void ItemCollected(int itemId)
    {
        var story = questData.m_story;
        switch (itemId)
        {
            case 4: story.yuPei = true; break;
            case 258: story.ziXueSan = true; break;
            case 266: story.dingShenFu = true; break;
            case 267: story.baoPoFu = true; break;
        }
        CheckCollected();
    }

    /// <summary>With all four flags set raises <see cref="collectedEvent"/> and answers true.</summary>
    public bool CheckCollected()
    {
        var story = questData.m_story;
        if (!(story.yuPei && story.ziXueSan && story.dingShenFu && story.baoPoFu)) return false;
        collectedEvent.Invoke();
        return true;
    }

    [SceneCallable]
    public void ResetData() => SetAll(false);

    [SceneCallable]
    public void Complete() => SetAll(true);

    private void SetAll(bool value)
    {
        var story = questData.m_story;
        story.yuPei = story.ziXueSan = story.dingShenFu = story.baoPoFu = value;
    }
}
