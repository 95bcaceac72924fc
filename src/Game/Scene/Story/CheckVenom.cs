using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

/// <summary>The ghost market's errand gate: lets the hero on (<see cref="allow"/>) or turns him back with a hint (<see cref="forbi"/>).</summary>
public class CheckVenom : Behaviour
{
    /// <summary>The errand's item in the item table.</summary>
    public const int VenomItem = 278;

    public EventList allow = new();
    public EventList forbi = new();

    /// <summary>Text key of the hint shown when turned back.</summary>
    public string hint = "";

    /// <summary>Allowed when the bag holds the item; otherwise allowed while the errand runs and the item is not yet taken.</summary>
    public bool checkVenom;

    [SceneCallable]
    public void Check()
    {
        bool held = ItemManager.Instance is { } bag && bag.HasItem(VenomItem);
        var errand = SaveManager.saveData.ghostMarketQuestTracker;
        bool allowed = checkVenom ? held : errand.yaoQuestStarted && !errand.yaoQuestFinished && !held;
        if (allowed)
        {
            allow.Invoke();
            return;
        }
        forbi.Invoke();
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(DialogueSystem.Current.GetText(hint));
    }
}
