using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>One sense slot of the mind panel; it takes a bag item through the bag's receiver or its own click.</summary>
public class NPCThought : Behaviour, ItemReceiver
{
    /// <summary>The slot's selectable button; pad focus starts on the first slot's.</summary>
    public GameObject? button;
    public int intensity;

    /// <summary>An item is placed.</summary>
    public bool isActivated;
    public Animator? frameAnimator;
    public Image? FrameImage;
    public bool isHidden;

    /// <summary>Locked while a stimulation runs.</summary>
    public bool hasStimulated;
    public int key = -1;

    /// <summary>The item id placed, −1 when empty.</summary>
    public int senseId = -1;
    public NPCMind? npc;
    public string StimulateMsg = "test";
    public Image? itemImage;
    public Sprite? Normal, Activated, Locked;

    /// <summary>The slot's position in the mind's senses.</summary>
    public int index;

    private NPCMind.sense? Sense => npc is not null && index >= 0 && index < npc.SenseList.Count ? npc.SenseList[index] : null;

    /// <summary>The slot's click: places or takes back an item while the panel is in play and no stimulation runs.</summary>
    [SceneCallable]
    public void Stimulate()
    {
        if (hasStimulated || !GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InPuzzle) return;
        PlaceSense();
    }

    public void ReceiveItem() => Stimulate();

    // The slot is made from a template at every opening: its own button's click is bound here.
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Stimulate);

    [SceneCallable]
    public void SetAsItemReceiver() => Item.SetItemReceiver(this);

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) Item.UnSetItemReceiver(this);
    }

    /// <summary>A hidden slot shows the locked picture.</summary>
    public void Init()
    {
        if (isHidden && itemImage is not null) itemImage.Sprite = Locked;
    }

    /// <summary>Places the bag's active item (swapping with a placed one), or, with none, empties the slot or opens the bag.</summary>
    public void PlaceSense()
    {
        var bag = ItemManager.Instance;
        var panel = npc?.Panel;
        int active = bag?.activeItemID ?? -1;
        if (bag is null || active == -1)
        {
            if (isActivated) ResetSense();
            else
            {
                Item.SetItemReceiver(this);
                if (GameManager.Instance.Player is { } player) player.BehaviorState._ActivatedItemZone = null;
                GUIManager.Instance?.ShowItemCanvas();
            }
            panel?.ButtonIdleAnimation();
            return;
        }
        bool wasEmpty = !isActivated;
        if (!wasEmpty && bag.activeSlotIndex >= 0 && bag.activeSlotIndex < bag.itemIdList.Length)
        {
            bag.itemIdList[bag.activeSlotIndex] = senseId;
            bag.UpdateBag();
        }
        if (itemImage is not null)
        {
            itemImage.Sprite = ItemSpritesLoader.GetUISprite(active);
            itemImage.Color = Color.White;
        }
        if (FrameImage is not null) FrameImage.Sprite = Activated;
        frameAnimator?.Play("filled");
        if (Sense is { } sense)
        {
            sense.isActivated = true;
            sense.id = active;
        }
        senseId = active;
        if (wasEmpty) bag.RemoveActiveItem(-1);
        isActivated = true;
        SoundManager.Instance?.Get("UI_Perceive_Stimulate_place").Post(GameObject);
        GUIManager.Instance?.ResetCursor();
        if (npc is not null && npc.SenseList.All(s => s.isActivated)) panel?.ButtonReadyAnimation();
        else panel?.ButtonIdleAnimation();
    }

    /// <summary>Empties the slot; a placed item goes back to the bag without a hint.</summary>
    public void ResetSense()
    {
        isActivated = false;
        if (Sense is { } sense)
        {
            sense.isActivated = false;
            sense.id = -1;
        }
        if (senseId != -1)
        {
            ItemManager.Instance?.AddItembyID(senseId, false);
            if (FrameImage is not null) FrameImage.Sprite = Normal;
            if (itemImage is not null)
            {
                itemImage.Sprite = null;
                itemImage.Color = new Color(1f, 1f, 1f, 0f);
            }
            senseId = -1;
        }
        frameAnimator?.Play("idle");
    }

    /// <summary>After a success the reusable items 84 and 85 go back to the bag; the others are used up.</summary>
    public void GiveBackSense()
    {
        if (senseId is 84 or 85) ItemManager.Instance?.AddItembyID(senseId, false);
    }
}
