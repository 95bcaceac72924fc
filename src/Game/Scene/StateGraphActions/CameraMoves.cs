using System.Numerics;
using Engine.CameraFollow;

namespace StateGraphActions;

/// <summary>The camera's instant moves: its follow smoothness is taken off for the move and put back after it.</summary>
public static class CameraMoves
{
    public static void Instantly(CameraFollow2D camera, Vector2 to)
    {
        float h = camera.HorizontalFollowSmoothness, v = camera.VerticalFollowSmoothness;
        camera.HorizontalFollowSmoothness = camera.VerticalFollowSmoothness = 0f;
        camera.MoveCameraInstantlyToPosition(to);
        camera.HorizontalFollowSmoothness = h;
        camera.VerticalFollowSmoothness = v;
    }
}
