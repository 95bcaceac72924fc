using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Moves the water line to the height of <see cref="t"/> plus <see cref="y_offset"/>.</summary>
public class SetWaterFXPositionWithTransform : StateGraphAction
{
    public int t = GraphSlot.None;
    public float y_offset;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, LevelManager.Instance, "level manager") is { } level && ActionNeeds.Have(this, GraphSlot.Object(this, t), "water mark") is { } mark)
            level.SetWaterFX_Y(mark.Transform.Position.Y + y_offset);
        Finish();
    }
}
