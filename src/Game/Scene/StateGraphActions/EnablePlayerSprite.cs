/*
 * Switches just the sprite renderer on entry, so the hero's object stays active; without a hero or
 * a renderer it simply finishes.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows or hides the hero's picture.</summary>
public class EnablePlayerSprite : StateGraphAction
{
    public bool enable;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) if (hero.GetComponent<Engine.Rendering.SpriteRenderer>() is { } sprite) sprite.Enabled = enable;
        Finish();
    }
}
