using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Swaps the hero for a copy of the character template <see cref="newPlayer"/> at <see cref="newPlayerPos"/>: the
/// current hero's object goes at once. The camera and whatever else held the old hero change only when a graph
/// says so (follow with <see cref="CameraFollowPlayer"/>). <see cref="oldPlayer"/> is kept for old graphs.
/// </summary>
public class SetCurrentPlayer : StateGraphAction
{
    public int oldPlayer = GraphSlot.None;
    public string newPlayer = "";
    public int newPlayerPos = GraphSlot.None;

    public override void OnEnter()
    {
        if (ActionNeeds.Game(this) is { } gm && ActionNeeds.Have(this, Resources.LoadTemplate(newPlayer), "character template") is { } template
            && ActionNeeds.Have(this, GraphSlot.Object(this, newPlayerPos), "place for the new hero") is { } at)
        {
            if (gm.Player is { } old && old) EngineObject.Destroy(old.GameObject);
            var copy = EngineObject.Instantiate(template, at.Transform.Position, Quaternion.Identity);
            if (ActionNeeds.Have(this, copy.GetComponent<CharacterBehavior>(), "hero on the template") is { } hero) gm.Player = hero;
        }
        Finish();
    }
}
