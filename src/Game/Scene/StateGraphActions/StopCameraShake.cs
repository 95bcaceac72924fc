/*
 * Passes zero to the follow camera's shake stop on entry; without a camera that call is skipped
 * and the action still finishes.
 */
using Engine.CameraFollow;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Stops the constant shake at once.</summary>
public class StopCameraShake : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, CameraFollow2D.Instance, "camera")?.StopConstantShaking(0f);
        Finish();
    }
}
