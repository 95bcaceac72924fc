using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Switches the hero's light (its first child with a 2D light) on or off.</summary>
public class EnablePlayerLight : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) {
            var t = hero.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).GameObject;
                if (child.GetComponent<Engine.Rendering.Light2D>() is null) continue;
                child.SetActive(onoff);
                break;
            }
        }
        Finish();
    }
}
