namespace Engine.CameraFollow;

/// <summary>
/// One parallax layer: a transform and how fast it seems to move past the camera compared with the world
/// plane (1 = like the world, 0.5 = half as fast and so farther away, 0 = fixed to the camera, above 1 nearer).
/// </summary>
public sealed class ParallaxLayer
{
    public Core.Transform? Layer;
    public float SpeedX = 1f;
    public float SpeedY = 1f;
}
