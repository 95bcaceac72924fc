using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>
/// One of the altar's four buttons: it takes its own magic item from the bag and then shows it. Pressed with no
/// item in hand it opens the bag and waits for the item picked there.
/// </summary>
public class MagicItemButton : Behaviour, ItemReceiver
{
    private const string WrongItemHint = "SpiderNestQuestWrongHint";
    private const float WrongItemSeconds = 3f;

    public Selectable? button;

    /// <summary>The altar's quest; set by <see cref="ResurrectMagicItemQuest.Initialise"/>.</summary>
    public ResurrectMagicItemQuest? puzzleController;

    /// <summary>The magic item this button accepts.</summary>
    public int itemId;

    public Image? itemImage;
    public SpriteRenderer? itemRenderer;

    /// <summary>The bag's answer when the player picked an item for this button.</summary>
    public void ReceiveItem() => PutItem();

    protected override void OnMouseUpAsButton() => PutItem();

    /// <summary>Without an item in hand asks the bag for one; takes its own item; refuses any other with a hint, leaving it in hand.</summary>
    [SceneCallable]
    public void PutItem()
    {
        if (ItemManager.Instance is not { } bag) return;
        if (bag.aItem == -1)
        {
            Item.SetItemReceiver(this);
            if (GameManager.Instance.Player is { } player && player) player.BehaviorState._ActivatedItemZone = null;
            GUIManager.Instance?.ShowItemCanvas();
        }
        else if (bag.aItem == itemId)
        {
            bag.RemoveActiveItem(-1);
            CheckItemPlaced(true);
            puzzleController?.PutItem(itemId);
            if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
            if (button is not null && GameObject.ActiveInHierarchy) StartCoroutine(PassFocusOn(button));
        }
        else GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(WrongItemHint), WrongItemSeconds, true);
    }

    /// <summary>Placed: not interactable, the item shown; not placed: interactable, the item hidden.</summary>
    public void CheckItemPlaced(bool placed)
    {
        if (button is not null) button.Interactable = !placed;
        if (itemImage is not null) itemImage.Enabled = placed;
        if (itemRenderer is not null) itemRenderer.Enabled = placed;
    }

    // The pad's selection comes back to this button once the bag closes; a placed button takes no press, so it moves on.
    private IEnumerator PassFocusOn(Selectable placed)
    {
        yield return null;
        if (EventSystem.Current is not { } events || events.CurrentSelectedGameObject != GameObject) yield break;
        var next = placed.FindSelectableOnRight() ?? placed.FindSelectableOnLeft() ?? placed.FindSelectableOnDown() ?? placed.FindSelectableOnUp();
        next?.Select();
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) Item.UnSetItemReceiver(this);
    }
}
