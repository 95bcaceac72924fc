using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Holds the hero's freedom to move at <see cref="canMove"/> every frame while its state lasts (a stop also zeroes the hero's move); it never finishes.</summary>
public class PlayerCanMoveEveryFrame : StateGraphAction
{
    public bool canMove = true;

    public override void Reset() => canMove = true;

    public override void OnUpdate()
    {
        if (ActionNeeds.Game(this) is not { } gm) return;
        gm.CanMove = canMove;
        if (canMove || gm.Player is not { } hero || !hero) return;
        hero.SetHorizontalMove(0f);
        hero.SetVerticalMove(0f);
    }
}
