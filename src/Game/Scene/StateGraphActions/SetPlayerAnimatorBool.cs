using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the bool <see cref="parameter"/> of the hero's animator to <see cref="Value"/>.</summary>
public class SetPlayerAnimatorBool : StateGraphAction
{
    public string parameter = "";
    public bool Value;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.GetComponent<Engine.Animation.Animator>()?.SetBool(parameter, Value);
        Finish();
    }
}
