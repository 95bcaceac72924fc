using Engine.CameraFollow;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Starts the camera's constant shake (its first preset).</summary>
public class ShakeCamera : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, CameraFollow2D.Instance, "camera")?.ConstantShake(0);
        Finish();
    }
}
