/*
 * Tells the audio system, once on entry, which ground the hero's object walks on.
 */
using Engine.Audio;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the hero's audio switch "Footstep" to <see cref="material"/>.</summary>
public class SetFootstepSwitch : StateGraphAction
{
    /// <summary>
    /// The member's name is the switch value sent, so renaming a member changes what audio
    /// receives.
    /// </summary>
    public SoundManager.GroundMaterial material;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero)
            AudioSystem.Current.SetSwitch("Footstep", material.ToString(), hero.GameObject);
        Finish();
    }
}
