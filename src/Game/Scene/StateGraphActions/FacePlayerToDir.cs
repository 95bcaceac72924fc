/*
 * Hands its flag to the hero's FaceDir once on entry and finishes at once, even with no hero to
 * turn.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Faces the hero left or right.</summary>
public class FacePlayerToDir : StateGraphAction
{
    public bool Left;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.FaceDir(Left);
        Finish();
    }
}
