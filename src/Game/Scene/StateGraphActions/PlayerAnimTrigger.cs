using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Fires the trigger <see cref="trigger"/> on the hero's animator.</summary>
public class PlayerAnimTrigger : StateGraphAction
{
    public string trigger = "";

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.GetComponent<Engine.Animation.Animator>()?.SetTrigger(trigger);
        Finish();
    }
}
