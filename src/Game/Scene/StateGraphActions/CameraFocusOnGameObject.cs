using System.Numerics;
using Engine.CameraFollow;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>The camera follows the object in <see cref="target"/> alone, <see cref="yOffset"/> above it; with <see cref="instant"/> it is there at once.</summary>
public class CameraFocusOnGameObject : StateGraphAction
{
    public int target = GraphSlot.None;
    public bool instant;
    public bool followVertical;
    public float yOffset;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, CameraFollow2D.Instance, "camera") is { } camera && ActionNeeds.Have(this, GraphSlot.Object(this, target), "camera target") is { } focus)
        {
            camera.FollowVertical = followVertical;
            PlayerCamera.FollowOnly(focus.Transform, new Vector2(0f, yOffset));
            var p = focus.Transform.Position;
            if (instant) CameraMoves.Instantly(camera, new Vector2(p.X, p.Y));
        }
        Finish();
    }
}
