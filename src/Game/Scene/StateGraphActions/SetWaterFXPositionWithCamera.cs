/*
 * Places the water line relative to the main camera once on entry, so it does not follow later
 * camera movement.
 */
using Engine.Rendering;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Moves the water line to the camera's height plus <see cref="y_offset"/>.</summary>
public class SetWaterFXPositionWithCamera : StateGraphAction
{
    /// <summary>
    /// Added to the camera's Y: with the default, a camera at 2 puts the line at 1.38.
    /// </summary>
    public float y_offset = -0.62f;

    public override void Reset() => y_offset = -0.62f;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, LevelManager.Instance, "level manager") is { } level && ActionNeeds.Have(this, Camera.Main, "main camera") is { } camera)
            level.SetWaterFX_Y(camera.Transform.Position.Y + y_offset);
        Finish();
    }
}
