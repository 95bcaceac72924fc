using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The scene camera's hold on the hero, shared by the save restore and the interface's camera shortcuts.</summary>
public static class PlayerCamera
{
    /// <summary>How far above the hero's feet the camera looks.</summary>
    public static readonly Vector2 PlayerOffset = new(0f, 0.6f);

    /// <summary>The camera drops every target at once and follows <paramref name="target"/> alone, fully on both axes, without a move-in.</summary>
    public static void FollowOnly(Transform target, Vector2 offset)
    {
        if (CameraFollow2D.Instance is not { } follow) return;
        follow.RemoveAllCameraTargets();
        follow.AddCameraTarget(target, 1f, 1f, 0f, offset);
    }

    /// <summary>
    /// Puts the camera on the hero at once, where a fresh start of the level brings it: raised by
    /// <see cref="PlayerOffset"/> when the camera follows vertically, at its own height when the scene has it
    /// keep its height, and at the height of the level's camera start target in a level whose camera height is fixed.
    /// </summary>
    public static void SnapTo(Transform player)
    {
        if (CameraFollow2D.Instance is not { } follow) return;
        var p = player.Position;
        var level = LevelManager.Instance;
        if (level is { isCameraYposFixed: true })
        {
            float y = level.CameraInitTarget is { } target ? target.Transform.Position.Y : follow.Position.Y;
            follow.MoveCameraInstantlyToPosition(new Vector2(p.X, y));
            return;
        }
        float height = follow.FollowVertical ? p.Y + PlayerOffset.Y : follow.Position.Y;
        follow.MoveCameraInstantlyToPosition(new Vector2(p.X + PlayerOffset.X, height));
    }
}
