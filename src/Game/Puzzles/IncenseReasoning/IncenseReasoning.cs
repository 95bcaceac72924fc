using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The incense reasoning panel: the player names what happened by choosing an action in the drop-down and filling
/// the portrait slots with people's tokens from the bag. Confirming the right action with every slot holding one of
/// the right people grants <see cref="memoryItemId"/>, fires the solve event list and closes the panel.
/// </summary>
public class IncenseReasoning : PuzzleBase
{
    /// <summary>The actions offered, in this order; the drop-down shows them as they stand.</summary>
    public List<string> actionList = ["做菜", "争吵", "吃饭", "看戏", "偷琴", "砍树", "偷懒"];

    /// <summary>The right action, compared with the drop-down's caption text.</summary>
    public string actionAnswer = "";

    public Dropdown? actionDropdown;

    /// <summary>Item ids of the right people.</summary>
    public List<int> peopleAnswer = [];

    /// <summary>The portrait slots.</summary>
    public List<IncenseButton> playerChoice = [];

    /// <summary>The item granted on success.</summary>
    public int memoryItemId;

    protected override void Start()
    {
        if (actionDropdown is null) return;
        actionDropdown.ClearOptions();
        actionDropdown.AddOptions(actionList);
        actionDropdown.RefreshShownValue();
    }

    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        if (actionDropdown?.CaptionText?.Text != actionAnswer) return;
        foreach (var slot in playerChoice)
            if (slot is null || !peopleAnswer.Contains(slot.holdId)) return;
        // A full bag would refuse the memory for good: the panel stays unsolved until a slot is free.
        if (ItemManager.Instance is { } bag && !bag.HasItem(memoryItemId) && Array.IndexOf(bag.itemIdList, -1) < 0)
        {
            ItemZone.ShowInventoryFull();
            return;
        }
        Solve();
    }

    public override void Solve()
    {
        base.Solve();
        ItemManager.Instance?.AddItembyID(memoryItemId);
        GameObject.SetActive(false);
    }
}
