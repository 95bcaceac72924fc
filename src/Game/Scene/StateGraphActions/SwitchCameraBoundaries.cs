/*
 * Copies the onoff field into the follow camera's numeric-boundary switch on entry; without a
 * camera nothing is set, and the action finishes either way.
 */
using Engine.CameraFollow;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Switches the camera's limits on or off.</summary>
public class SwitchCameraBoundaries : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, CameraFollow2D.Instance, "camera") is { } camera) camera.UseNumericBoundaries = onoff;
        Finish();
    }
}
