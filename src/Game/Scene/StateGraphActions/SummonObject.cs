using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Core;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>
/// Copies the template <see cref="Prefab"/> beside the hero (<see cref="offset"/> scaled by the hero's own scale,
/// so a hero facing left has it on his left) or at <see cref="TargetLoc"/>, and makes it the hero's child; then
/// plays <see cref="StartAnim"/> on it when given.
/// </summary>
public class SummonObject : StateGraphAction
{
    public string Prefab = "";
    public Vector3 offset;
    public bool isOnPlayer;
    public int TargetLoc = GraphSlot.None;
    public string StartAnim = "";

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero && ActionNeeds.Have(this, Resources.LoadTemplate(Prefab), "template") is { } template)
        {
            var t = hero.Transform;
            Vector3? at = isOnPlayer ? t.Position + offset * t.LocalScale : GraphSlot.Object(this, TargetLoc)?.Transform.Position;
            if (ActionNeeds.Have(this, at is null ? null : (object)at.Value, "summon place") is not null)
            {
                var copy = EngineObject.Instantiate(template, at!.Value, Quaternion.Identity);
                copy.Transform.SetParent(t);
                if (!string.IsNullOrEmpty(StartAnim)) copy.GetComponent<Animator>()?.Play(StartAnim);
            }
        }
        Finish();
    }
}
