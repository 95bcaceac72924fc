/*
 * Turns the stick, keys or a stored walk target into the hero's horizontal move. Move picks the
 * source: a stick or key value past the threshold goes to KBMove, which drops the target, so
 * manual steering ends a walk. Otherwise the hero heads for gm.TargetLoc by x alone and, on
 * arrival, interacts with gm.TargetItem. Both methods need _player to be set.
 */
using System.Numerics;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    private static readonly Vector2 NoTarget = new(-1f, -1f);

    // Each frame while the hero may move: the stick or keys first, else the walk target, else standing still.
    private void Move(GameManager gm)
    {
        var player = _player!;
        if (gm.isReversing)
        {
            player.SetHorizontalMove(0f);
            return;
        }
        if (UsingKeyboardMouse) MouseMove(gm);
        float x = LStickValue.X;
        if (MathF.Abs(x) >= OrvenaiControlConst.StickInputThreshold)
        {
            KBMove(gm, x);
            return;
        }
        if (gm.TargetLoc.X != -1f)
        {
            // An item that fails its truth test counts as none, so the walk ends as at a plain
            // point.
            var item = gm.TargetItem is { } t && t ? t : null;
            float tolerance = item is null || item.useStrictRange ? autoClickTolerance : autoActionDist;
            float d = MathF.Abs(player.Transform.Position.X - gm.TargetLoc.X);
            // With the default tolerances and a gap of 0.25, a non-strict item (0.3) is reached,
            // while a plain point (0.1) is still walked to.
            if (d > tolerance)
            {
                if (!UsingKeyboardMouse) player.RunStart();
                player.SetHorizontalMove(player.Transform.Position.X < gm.TargetLoc.X ? 1f : -1f);
                return;
            }
            if (!UsingKeyboardMouse) player.RunStop();
            player.SetHorizontalMove(0f);
            // Cleared before Interact, so a walk point set during that call survives.
            gm.TargetLoc = NoTarget;
            if (item is not null)
            {
                var zone = item.GetComponentInChildren<ItemZone>(includeInactive: true);
                player.BehaviorState._ActivatedItemZone = zone;
                if (zone is not null && zone.GameObject.ActiveInHierarchy) zone.Interact();
                gm.TargetItem = null;
            }
            return;
        }
        gm.TargetLoc = NoTarget;
        if (!UsingKeyboardMouse) player.RunStop();
        player.SetHorizontalMove(0f);
    }

    // Only the stick's sign reaches the hero; pads run past the run threshold, keys keep the run state the level chose.
    private void KBMove(GameManager gm, float x)
    {
        if (gm.GameState != GameManager.GameStateEnum.InGamePlay) return;
        var player = _player!;
        gm.TargetLoc = NoTarget;
        player.BehaviorState.ResetZone();
        AutoMoving = false;
        float dir = x > 0f ? 1f : -1f;
        if (!UsingKeyboardMouse)
        {
            if (MathF.Abs(x) > OrvenaiControlConst.StickRunThreshold) player.RunStart();
            else player.RunStop();
        }
        var contact = _controller?.State;
        // Pushing into a touching wall writes no new move, though target and zone are already
        // reset.
        if (contact is not null && ((contact.IsCollidingLeft && x < 0f) || (contact.IsCollidingRight && x > 0f))) return;
        player.SetHorizontalMove(dir);
    }
}
