/*
 * Calls Flip on the hero once for each entry, then finishes; with no hero nothing is turned.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Turns the hero round.</summary>
public class FlipPlayer : StateGraphAction
{

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.Flip();
        Finish();
    }
}
