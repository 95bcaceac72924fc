using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;
using Engine.Animation;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A button of the crafting panel: one of the three crafting slots (taking an item from the bag, giving it back),
/// or, with no slot, the panel's craft and close buttons. Three placed items matching a recipe become a new item.
/// </summary>
public class ItemUIButton : Behaviour, ItemReceiver
{
    /// <summary>The recipes: the three inputs sorted ascending, and the result; tried in this order.</summary>
    public static readonly (int A, int B, int C, int Result)[] Recipes = [(31, 32, 33, 188), (41, 42, 43, 44), (5, 17, 30, 38)];

    private const string NoMatchHint = "SpiderNestQuestWrongHint";
    private const float CraftSeconds = 1.6f;

    /// <summary>Closing the panel puts the crafting slots' items back into the bag.</summary>
    public bool ReturnCraftItems;

    /// <summary>Which crafting slot (0 to 2) this button is; -1 for the panel's other buttons.</summary>
    public int craftItemSlot = -1;

    /// <summary>The pictures of the three crafting slots, cleared after crafting or closing.</summary>
    public Image? craftItem1, craftItem2, craftItem3;

    /// <summary>Takes the item used from the bag into this slot.</summary>
    public virtual void ReceiveItem() => putItem();

    /// <summary>
    /// Puts the active item into this slot, or with none asks the bag for one (an empty slot) or gives the item back
    /// (a filled one; it stays when the bag refuses it). Ids 1 and 3 never go in.
    /// </summary>
    [SceneCallable]
    public void putItem()
    {
        if (ItemManager.Instance is not { } bag || craftItemSlot is < 0 or > 2) return;
        int held = bag.craftItemList[craftItemSlot];
        bool active = bag.aItem != -1;
        if (held == -1 && !active)
        {
            SelectSetItemReceiver();
            if (GameManager.Instance.Player is { } player && player) player.BehaviorState._ActivatedItemZone = null;
            GUIManager.Instance?.ShowItemCanvas();
        }
        else if (held == -1)
        {
            if (bag.aItem is 1 or 3) return;
            SoundManager.Instance?.PlayPickUpSfx();
            ShowIn(SlotImage(), ItemSpritesLoader.GetUISprite(bag.aItem), 1f);
            int id = bag.aItem;
            bag.RemoveActiveItem(-1);
            bag.craftItemList[craftItemSlot] = id;
        }
        else if (!active && bag.AddItembyID(held))
        {
            bag.craftItemList[craftItemSlot] = -1;
            ShowIn(SlotImage(), ItemSpritesLoader.GetUISprite(0), 0f);
        }
    }

    /// <summary>Makes this button the waiting item receiver.</summary>
    [SceneCallable]
    public void SelectSetItemReceiver() => Item.SetItemReceiver(this);

    /// <summary>Combines the three slots by the first matching recipe, only when the bag can take the result; otherwise the wrong-recipe hint and nothing used up.</summary>
    [SceneCallable]
    public void craftItem()
    {
        if (ItemManager.Instance is not { } bag) return;
        int result = Match(bag.craftItemList);
        if (result < 0 || !bag.CanAdd(result))
        {
            GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(NoMatchHint));
            return;
        }
        Array.Fill(bag.craftItemList, -1);
        ClearSlotImages();
        StartCoroutine(CraftCo(CraftSeconds, result));
    }

    /// <summary>The result of the first recipe the three ids (in any order) match, or -1.</summary>
    public static int Match(int[] slots)
    {
        Span<int> sorted = stackalloc int[3];
        for (int i = 0; i < 3; i++) sorted[i] = i < slots.Length ? slots[i] : -1;
        sorted.Sort();
        foreach (var r in Recipes)
            if (sorted[0] == r.A && sorted[1] == r.B && sorted[2] == r.C) return r.Result;
        return -1;
    }

    /// <summary>Closes the panel: the hero may move; with <see cref="ReturnCraftItems"/> each slot's item goes back when the bag takes it.</summary>
    [SceneCallable]
    public virtual void ClosePanel()
    {
        GUIManager.Instance?.ResetCursor();
        var gm = GameManager.Instance;
        gm.CanMove = true;
        if (ItemManager.Instance is not { } bag) return;
        if (ReturnCraftItems)
        {
            var images = SlotImages();
            for (int i = 0; i < bag.craftItemList.Length; i++)
            {
                int id = bag.craftItemList[i];
                if (id == -1 || !bag.AddItembyID(id)) continue;
                bag.craftItemList[i] = -1;
                if (i < images.Length) ShowIn(images[i], null, 0f);
            }
        }
        bag.activeSlotIndex = -1;
        bag.aItem = -1;
    }

    /// <summary>The crafting: the panel fades, the hero freezes and crafts for <paramref name="delay"/> s (game time), the result joins the bag and the panel closes.</summary>
    public virtual IEnumerator CraftCo(float delay, int item_id)
    {
        var group = Transform.Parent?.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 0f;
        var gm = GameManager.Instance;
        gm.FreezeCharacter();
        gm.isDialoguePlaying = true;
        gm.Player?.GetComponentInChildren<Animator>()?.SetTrigger("craft");
        SoundManager.Instance?.Get("dozir_compose_powder").Post(GameObject);
        yield return new WaitForSeconds(delay);
        ItemManager.Instance?.AddItembyID(item_id, true);
        gm.CanMove = true;
        gm.isDialoguePlaying = false;
        if (group is not null) group.Alpha = 1f;
        Transform.Parent?.Parent?.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) Item.UnSetItemReceiver(this);
    }

    private Image? SlotImage() => Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Image>() : null;

    private Image?[] SlotImages() => [craftItem1, craftItem2, craftItem3];

    private void ClearSlotImages()
    {
        foreach (var image in SlotImages()) ShowIn(image, null, 0f);
    }

    private static void ShowIn(Image? image, Engine.Rendering.Sprite? sprite, float alpha)
    {
        if (image is null) return;
        image.Sprite = sprite;
        var c = image.Color;
        image.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
