using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The spider nest: a row of seven slots that take items from the bag. A full row that keeps the placement rules
/// (<see cref="CheckRules"/>) completes the quest; one that breaks them shows a hint and stays as it is.
/// </summary>
public partial class SpiderNestQuest : Behaviour
{
    public const int NestSize = 7;
    private const string WrongHintKey = "SpiderNestQuestWrongHint";
    private const string PutItemHintKey = "SpiderNestQuestHintPutItem";

    public QuestState questState = QuestState.Init;

    /// <summary>The item in each slot, in slot order; 0 is empty.</summary>
    public List<int> itemIds = [];

    public List<SpiderNestSlot> slots = [];
    public EventList completeEvent = new();

    /// <summary>Seconds the wrong-arrangement hint takes to fade.</summary>
    public float hintTime = 4f;

    public string hint => DialogueSystem.Current.GetText(WrongHintKey);

    public string hintPutItem => DialogueSystem.Current.GetText(PutItemHintKey);

    private bool _loggedStrangeSlot;

    // In the wake, so the slots' first frame finds the row ready.
    protected override void Awake()
    {
        questState = QuestState.Init;
        if (itemIds is not { Count: NestSize }) itemIds = [.. new int[NestSize]];
        questState = QuestState.PlaceItem;
    }

    /// <summary>
    /// The slot's interaction with the bag's active item: the same item does nothing; another item goes in (the
    /// slot's old one back to the bag); with nothing in hand a filled slot gives its item back and an empty one
    /// opens the bag, so the item picked next is used on this slot.
    /// </summary>
    public void PutItem(SpiderNestSlot slot)
    {
        int index = IndexOf(slot);
        if (index < 0 || ItemManager.Instance is not { } bag) return;
        int held = bag.aItem, placed = itemIds[index];
        if (held == placed) return;
        if (held != -1)
        {
            bag.RemoveActiveItem(-1);
            if (placed != 0 && !GetItem(slot, false))
            {
                bag.AddItembyID(held); // the old item cannot go back: the swap is off and the hand's item returns
                return;
            }
            Take(index, held);
        }
        else if (placed != 0) GetItem(slot, true);
        else if (GUIManager.Instance is { } gui)
        {
            gui.ToggleItemCanvas();
            if (gui.GetItemCanvasStatus() && GameManager.Instance.Player is { } player && player)
                player.BehaviorState._ActivatedItemZone = slot.itemZone;
        }
    }

    /// <summary>Gives the slot's item back to the bag with its hint and empties the slot; a bag that refuses it leaves the slot as it is.</summary>
    public bool GetItem(SpiderNestSlot slot, bool trigger)
    {
        int index = IndexOf(slot);
        if (index < 0 || itemIds[index] == 0 || ItemManager.Instance is not { } bag) return false;
        if (!bag.AddItembyID(itemIds[index], true)) return false;
        itemIds[index] = 0;
        slot.GetItemEvent(trigger);
        return true;
    }

    /// <summary>A full row is tested slot by slot: the first broken rule shows the hint; all kept, the quest is won.</summary>
    public void CheckComplete()
    {
        questState = QuestState.VictoryCheck;
        if (itemIds.Contains(0))
        {
            questState = QuestState.PlaceItem;
            return;
        }
        for (int i = 0; i < itemIds.Count; i++)
        {
            if (CheckRules(i, itemIds[i])) continue;
            GUIManager.Instance?.SetHint(hint, hintTime, true);
            questState = QuestState.PlaceItem;
            return;
        }
        questState = QuestState.Victory;
        completeEvent.Invoke();
    }

    /// <summary>
    /// The rules that concern slot <paramref name="index"/> holding <paramref name="itemId"/> in a full row: the two
    /// ends match; the second and the second-to-last differ; a blasting charm (267) is never first and always
    /// follows a binding charm (266), and is never followed by the jade (4); with both the jade and the scroll (268)
    /// in the nest, each of them away from the ends lies next to the other.
    /// </summary>
    public bool CheckRules(int index, int itemId)
    {
        int n = itemIds.Count;
        if (index < 0 || index >= n) return false;
        if ((index == 0 || index == n - 1) && itemIds[0] != itemIds[n - 1]) return false;
        if ((index == 1 || index == n - 2) && itemIds[1] == itemIds[n - 2]) return false;
        if (itemId == 267 && (index == 0 || itemIds[index - 1] != 266)) return false;
        if (itemId == 267 && index + 1 < n && itemIds[index + 1] == 4) return false;
        bool inner = index > 0 && index < n - 1;
        if (inner && itemIds.Contains(4) && itemIds.Contains(268))
        {
            if (itemId == 4 && !Beside(index, 268)) return false;
            if (itemId == 268 && !Beside(index, 4)) return false;
        }
        return true;
    }

    /// <summary>A slot's first look: its current item.</summary>
    public void InitialSlot(SpiderNestSlot slot)
    {
        int index = IndexOf(slot);
        if (index >= 0) slot.PutItemEvent(itemIds[index]);
    }

    /// <summary>Lets the player reach the slots' zones, or not.</summary>
    [SceneCallable]
    public void ActiveMouseInteract(bool on)
    {
        foreach (var slot in slots)
            if (slot is not null && slot && slot.itemZone is { } zone && zone) zone.EnableMouseInteraction = on;
    }

    /// <summary>The solved row, set without slot looks or a check.</summary>
    [SceneCallable]
    public void Ready() => itemIds = [266, 267, 266, 267, 268, 4, 266];

    [SceneCallable]
    public void DebugNestSetup() => Ready();

    private void Take(int index, int id)
    {
        itemIds[index] = id;
        slots[index].PutItemEvent(id);
        CheckComplete();
    }

    private bool Beside(int index, int id)
        => itemIds[index - 1] == id || (index + 1 < itemIds.Count && itemIds[index + 1] == id);

    private int IndexOf(SpiderNestSlot slot)
    {
        int index = slots.IndexOf(slot);
        if (index >= 0 && index < itemIds.Count) return index;
        if (!_loggedStrangeSlot)
        {
            _loggedStrangeSlot = true;
            Log.Warning($"{GameObject.Name}: {slot.GameObject.Name} is not one of the nest's slots.");
        }
        return -1;
    }
}
