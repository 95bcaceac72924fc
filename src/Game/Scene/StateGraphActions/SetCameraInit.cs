using System.Numerics;
using Engine.CameraFollow;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Puts the camera where a level starts it: on the level's start target (a level without one keeps this state
/// waiting: its data must give one), or on the hero, at the start target's height when <see cref="isYposFixed"/>.
/// </summary>
public class SetCameraInit : StateGraphAction
{
    public enum CameraStyle { FollowPlayer = 0, FollowInitPos = 1 }

    public CameraStyle style;
    public bool isYposFixed;

    public override void OnEnter()
    {
        var start = LevelManager.Instance?.CameraInitTarget;
        if (style == CameraStyle.FollowInitPos)
        {
            if (start is null) return;
            if (ActionNeeds.Have(this, CameraFollow2D.Instance, "camera") is { } camera)
            {
                camera.FollowVertical = false;
                PlayerCamera.FollowOnly(start.Transform, Vector2.Zero);
                var at = start.Transform.Position;
                camera.MoveCameraInstantlyToPosition(new Vector2(at.X, at.Y));
            }
        }
        else if (ActionNeeds.Have(this, CameraFollow2D.Instance, "camera") is { } camera && ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero)
        {
            PlayerCamera.FollowOnly(hero.Transform, PlayerCamera.PlayerOffset);
            var p = hero.Transform.Position;
            if (isYposFixed)
            {
                camera.MoveCameraInstantlyToPosition(new Vector2(p.X, start?.Transform.Position.Y ?? camera.Position.Y));
                camera.FollowVertical = false;
            }
            else
            {
                camera.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y + PlayerCamera.PlayerOffset.Y));
                camera.FollowVertical = true;
            }
        }
        Finish();
    }
}
