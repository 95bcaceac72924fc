/*
 * Sets the active state of the hero's whole object once on entry, then finishes whether or not a
 * hero was found.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Activates or deactivates the hero's object.</summary>
public class EnablePlayer : StateGraphAction
{
    public bool enable = true;

    public override void Reset() => enable = true;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.GameObject.SetActive(enable);
        Finish();
    }
}
