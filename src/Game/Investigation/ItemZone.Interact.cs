/*
 * Carries one interaction with a zone from the state check through facing and distance to the
 * action itself. Interact passes its result on through the game manager's TargetLoc and
 * TargetItem: a call that stops out of action range leaves them set, and a later call in range
 * acts and resets TargetLoc. ActByKind then picks the action from _zone_type, with Talk handling
 * conversations.
 */
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

public partial class ItemZone
{
    private static readonly Vector2 NoTarget = new(-1f, -1f);

    /// <summary>
    /// The entry of every world interaction: in plain play, turns the player to the zone, sets the walk target
    /// when the player is within <c>autoMovingDist</c> but out of action range (the input manager walks there
    /// and calls this again), and once in range acts by the zone's kind.
    /// </summary>
    public void Interact()
    {
        var gm = GameManager.Instance;
        if (gm.GameState != GameManager.GameStateEnum.InGamePlay) return;
        var item = Transform.Parent?.GetComponent<Item>();
        if (item is null) return;
        var player = gm.Player;
        if (player is { IsAlive: true } && !gm.isReversing) FacePlayerToZone(player);

        // Bag items, UI buttons and calls without a living player skip the distance tests and act
        // at once.
        if (!item.inBag && !isUIButton && player is { IsAlive: true })
        {
            var target = item.Loc is { IsAlive: true } loc ? loc : Transform;
            float d = MathF.Abs(player.Transform.Position.X - target.Position.X);
            var input = InputManager.Instance;
            if (!ignoreAutoMovingDist)
            {
                // Beyond this distance the call ends before any target is written, so an earlier
                // target stays as it was.
                if (d > (input?.autoMovingDist ?? 0.5f)) return;
                gm.TargetLoc = new Vector2(target.Position.X, target.Position.Y);
                gm.TargetItem = item;
            }
            // Acts without the action range test and bypasses ActByKind, so even an npc zone gets
            // ItemInteraction here.
            if (ignoreLoc)
            {
                gm.TargetItem = null;
                gm.TargetLoc = NoTarget;
                player.SetHorizontalMove(0f);
                ItemInteraction();
                return;
            }
            // With the fallback ranges, a distance of 0.2 acts normally (limit 0.3) but returns
            // under useStrictRange (limit 0.1).
            float range = item.useStrictRange ? input?.autoClickTolerance ?? 0.1f : input?.autoActionDist ?? 0.3f;
            if (d > range) return;
        }

        ActByKind();
        gm.TargetLoc = NoTarget;
    }

    private void FacePlayerToZone(CharacterBehavior player)
    {
        // Positive scale counts as facing right: a player at 5 and a zone at 3 give dx 2, so scale
        // 1 flips. Equal positions count as the player standing left.
        float dx = player.Transform.Position.X - Transform.Position.X;
        float scaleX = player.Transform.LocalScale.X;
        if ((dx > 0f && scaleX > 0f) || (dx <= 0f && scaleX < 0f)) player.Flip();
    }

    private void ActByKind()
    {
        switch (_zone_type)
        {
            case ZoneType.npc:
                Talk();
                break;
            case ZoneType.mind:
                GetComponentInParent<NPCMind>()?.OpenNPCMind();
                break;
            case ZoneType.idea:
            case ZoneType.singleIdea:
                GetComponentInParent<NPCIdea>()?.OpenNPCIdea();
                break;
            case ZoneType.teleport:
            case ZoneType.doorUpTeleport:
            case ZoneType.doorDownTeleport:
                if (TelePortTargetPos is { IsAlive: true }) StartCoroutine(TeleportCo(teleportDelay));
                break;
            case ZoneType.DUMMY:
                break;
            default:
                ItemInteraction();
                break;
        }
    }

    private void Talk()
    {
        // Leaving InGamePlay first makes any further Interact call return at its state check.
        GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
        talkEvent.Invoke();
        if (!string.IsNullOrEmpty(talkSFXName)) SoundManager.Instance?.Get(talkSFXName).Post(GameObject);
        if (ItemManager.Instance is { } bag)
        {
            bag.aItem = -1;
            bag.activeItem = null;
            bag.activeSlotIndex = -1;
        }
        var player = GameManager.Instance.Player;
        DialogueSystem.Current.StartConversation(dialogue_key, player is { IsAlive: true } ? player.GameObject : null, GameObject);
    }
}
