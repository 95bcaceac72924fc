using System.Numerics;
using Engine.CameraFollow;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// The camera follows the hero alone, looking the hero's own offset above his feet (<see cref="OffsetY"/> is kept
/// for old graphs); with <see cref="instant"/> it is on him at once, at the level's fixed height where it has one.
/// </summary>
public class CameraFollowPlayer : StateGraphAction
{
    public bool instant;
    public bool enableYOffset = true;
    public float OffsetY = 0.6f;

    public override void Reset()
    {
        instant = false;
        enableYOffset = true;
        OffsetY = 0.6f;
    }

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, CameraFollow2D.Instance, "camera") is { } camera && ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero)
        {
            var level = LevelManager.Instance;
            bool fixedHeight = level is { isCameraYposFixed: true };
            if (!fixedHeight) camera.FollowVertical = enableYOffset;
            PlayerCamera.FollowOnly(hero.Transform, PlayerCamera.PlayerOffset);
            if (instant)
            {
                var p = hero.Transform.Position;
                if (fixedHeight)
                {
                    float y = level!.CameraInitTarget is { } start ? start.Transform.Position.Y : camera.Position.Y;
                    CameraMoves.Instantly(camera, new Vector2(p.X, y));
                    camera.FollowVertical = false;
                }
                else CameraMoves.Instantly(camera, new Vector2(p.X, p.Y + PlayerCamera.PlayerOffset.Y));
            }
        }
        Finish();
    }
}
