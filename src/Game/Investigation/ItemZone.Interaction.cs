using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Dialogue;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using MasterData;
using Tarnwick.BrenholtEngine;

public partial class ItemZone
{
    private static readonly Vector3 EquipOffset = new(0.2f, 0.2f, 0.1f);

    /// <summary>
    /// Uses the active item (or the equipped one, with <see cref="checkEquipItem"/>) on this zone's item: clears the
    /// activated zone, looks up the reaction row and plays it out; without a row shows the item's fallback response
    /// or the "NoItemInterreaction" hint.
    /// </summary>
    public void ItemInteraction()
    {
        var gm = GameManager.Instance;
        if (gm.Player is { IsAlive: true } player) player.BehaviorState._ActivatedItemZone = null;
        var item = Transform.Parent?.GetComponent<Item>();
        var bag = ItemManager.Instance;
        int key = checkEquipItem ? bag?.equipItemID ?? -1 : bag?.aItem ?? -1;
        int target = item?.ItemID ?? 0;
        var csv = CsvManager.Instance;
        var row = csv?.GetItem<ItemInteractiveMaster>(r => r.item_id == key && r.target_item_id == target);
        if (row is null)
        {
            var fallback = csv?.GetItem<ItemInteractiveMaster>(r => r.item_id == -2 && r.target_item_id == target);
            GUIManager.Instance?.SetHint(fallback is null ? DialogueSystem.Current.GetText(NoItemInterreaction) : ResponseText(fallback));
            return;
        }
        if (item is not null && PlaysOutRow(_zone_type)) PlayOut(row, item);
        else if (_zone_type is ZoneType.teleport or ZoneType.doorUpTeleport or ZoneType.doorDownTeleport)
        {
            if (TelePortTargetPos is { IsAlive: true }) StartCoroutine(TeleportCo(teleportDelay));
        }
        else if (_zone_type == ZoneType.equip && item is not null) Equip(item);
    }

    /// <summary>The pick: switches the zone off, then with a free slot plays the pick animation and picks the item up after <paramref name="delay"/> s (game time).</summary>
    public virtual IEnumerator PickItemCoroutine(Item item, float delay)
    {
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InTransit;
        gm.TargetItem = null;
        gm.TargetLoc = NoTarget;
        var zoneCollider = GetComponent<Collider2D>();
        if (zoneCollider is not null) zoneCollider.Enabled = false;
        var bag = ItemManager.Instance;
        if (bag is null || Array.IndexOf(bag.itemIdList, -1) < 0)
        {
            ShowInventoryFull();
            gm.GameState = GameManager.GameStateEnum.InGamePlay;
            // A refused pick leaves the item reachable, so it can be picked once a slot is free.
            if (zoneCollider is not null) zoneCollider.Enabled = true;
            yield break;
        }
        PlayerAnimator()?.SetTrigger("pick2Trigger");
        gm.GameState = GameManager.GameStateEnum.InPickItem;
        yield return new WaitForSeconds(delay);
        item.Pick();
        gm.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    /// <summary>Clears the walk target item and the cursor, waits <paramref name="delay"/> s (0.05 when not above 0, game time), then lets the item answer.</summary>
    public virtual IEnumerator ItemResponseCoroutine(Item item, float delay, int activeItemID)
    {
        GameManager.Instance.TargetItem = null;
        GUIManager.Instance?.ResetCursor();
        yield return new WaitForSeconds(delay > 0f ? delay : 0.05f);
        item.Response(activeItemID);
        if (ItemManager.Instance is { } bag)
        {
            bag.activeSlotIndex = -1;
            bag.aItem = -1;
        }
    }

    /// <summary>The teleport: fade to black, move the player and camera to <see cref="TelePortTargetPos"/>, fade back, resume play; waits in game time.</summary>
    public virtual IEnumerator TeleportCo(float delay)
    {
        var gm = GameManager.Instance;
        var gui = GUIManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InTransit;
        SoundManager.Instance?.Get(TeleportSound).Post(GameObject);
        gui?.ResetCursor();
        if (ItemManager.Instance is { } bag)
        {
            bag.aItem = -1;
            bag.activeSlotIndex = -1;
        }
        gui?.FaderOn(true, 0.5f);
        enterTeleportEvents.Invoke();
        yield return new WaitForSeconds(delay);
        if (TelePortTargetPos is { IsAlive: true } destination)
        {
            var p = destination.Transform.Position;
            if (gm.Player is { IsAlive: true } player) player.Transform.Position = p;
            if (LevelManager.Instance?.youngDozir is { } follower && follower && follower.GetComponentInChildren<AISimpleWalk>(true) is not null)
                follower.Transform.Position = new Vector3(p.X - 0.2f, p.Y, p.Z);
            CameraFollow2D.Instance?.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y));
        }
        teleportEvents.Invoke();
        yield return new WaitForSeconds(delay);
        teleportEndEvents.Invoke();
        gui?.FaderOn(false, 1f);
        yield return new WaitForSeconds(1f);
        gm.GameState = GameManager.GameStateEnum.InGamePlay;
        teleportFadeEndEvents.Invoke();
        if (disableSelfAfterTeleport) GameObject.SetActive(false);
    }

    /// <summary>The answer to a pick that a full bag cannot take.</summary>
    public static void ShowInventoryFull() => GUIManager.Instance?.SetHint(Engine.Dialogue.DialogueSystem.Current.GetText("InventoryFull"), 0.1f, true);

    private static bool PlaysOutRow(ZoneType kind)
        => kind is ZoneType.item or ZoneType.mind_item or ZoneType.doorUp or ZoneType.doorDown or ZoneType.Important or ZoneType.eventNPC;

    private void PlayOut(ItemInteractiveMaster row, Item item)
    {
        var gm = GameManager.Instance;
        if (item.inBag)
        {
            gm.TargetItem = null;
            item.Use();
            return;
        }
        if (row.type == "hint") GUIManager.Instance?.SetHint(ResponseText(row));
        else if (row.type == "pick") StartCoroutine(PickItemCoroutine(item, 0.5f));
        else if (row.type == "use") UseOn(row, item, gm);
    }

    private void UseOn(ItemInteractiveMaster row, Item item, GameManager gm)
    {
        if (SetAnimOnPlayer)
        {
            PlayerAnimator()?.SetTrigger(AnimTrigger);
            gm.TargetItem = null;
        }
        if (row.resp_event >= 0 && row.resp_event < item.events.Count) item.events[row.resp_event].Invoke();
        else GUIManager.Instance?.SetHint(ResponseText(row), 4f, true);
        var bag = ItemManager.Instance;
        if (item.shouldDestroyKey) bag?.RemoveActiveItem(-1);
        if (bag is not null)
        {
            bag.activeSlotIndex = -1;
            bag.aItem = -1;
        }
        GUIManager.Instance?.ResetCursor();
        gm.TargetItem = null;
        gm.TargetLoc = NoTarget;
    }

    private static void Equip(Item item)
    {
        var bag = ItemManager.Instance;
        var player = GameManager.Instance.Player;
        if (bag is null || player is not { IsAlive: true }) return;
        if (bag.EquipedItem is { IsAlive: true } previous) previous.Transform.SetParent(null);
        var equipped = item.GameObject;
        bag.EquipedItem = equipped;
        equipped.Transform.SetParent(player.Transform);
        equipped.Transform.LocalScale = Vector3.One;
        if (equipped.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingLayerName = "Foreground";
        equipped.Transform.LocalPosition = EquipOffset;
        bag.equipItemID = item.ItemID;
    }

    /// <summary>A reaction row's response in the game's language; codes other than the four known read English.</summary>
    private static string ResponseText(ItemInteractiveMaster row) => GameManager.Instance.lanCode switch
    {
        "cn" => row.resp_cn,
        "tcn" => row.resp_tcn,
        "jp" => row.resp_jp,
        _ => row.resp_en,
    };

    private static Animator? PlayerAnimator() => GameManager.Instance.Player?.GetComponentInChildren<Animator>();
}
