using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A venom source. The first source used gives a first portion (277); a second, collectable one turns it into
/// full venom (278). A used source stays empty.
/// </summary>
public class VenomCollect : Behaviour
{
    public const int FirstPortion = 277;
    public const int FullVenom = 278;
    private const string EnoughHint = "enoughvenom";
    private const string CollectState = "crafting";

    /// <summary>The source's picture once emptied.</summary>
    public Sprite? emptySprite;

    public ItemZone? itemZone;

    /// <summary>Whether this source can turn the first portion into full venom.</summary>
    public bool isCollectable = true;

    private bool _collecting, _emptied;

    /// <summary>With full venom in the bag only the enough-venom hint; otherwise the hero collects from the source.</summary>
    [SceneCallable]
    public void Collect()
    {
        if (ItemManager.Instance is not { } bag || _collecting || _emptied) return;
        if (bag.HasItem(FullVenom))
        {
            GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(EnoughHint));
            return;
        }
        StartCoroutine(CollectCo(bag));
    }

    private IEnumerator CollectCo(ItemManager bag)
    {
        _collecting = true;
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InPickItem;
        float length = 0f;
        if (gm.Player?.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.Play(CollectState);
            animator.Update(0f);
            length = animator.GetCurrentStateInfo(0).Length;
        }
        yield return new WaitForSeconds(length);
        gm.GameState = GameManager.GameStateEnum.InGamePlay;
        _collecting = false;
        if (!bag.HasItem(FirstPortion))
        {
            // A bag that cannot take the portion leaves the source full, to be used again.
            if (!bag.AddItembyID(FirstPortion, true))
            {
                ItemZone.ShowInventoryFull();
                yield break;
            }
        }
        else if (isCollectable)
        {
            bag.RemoveItemByID(FirstPortion);
            bag.AddItembyID(FullVenom, true);
        }
        Empty();
    }

    private void Empty()
    {
        _emptied = true;
        if (itemZone is { } zone && zone) zone.GameObject.SetActive(false);
        if (GetComponentInChildren<SpriteRenderer>() is { } picture) picture.Sprite = emptySprite;
    }
}
