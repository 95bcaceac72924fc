namespace Engine.UI;

/// <summary>Where a canvas lives: over the whole screen, on a plane in front of a camera, or in the world.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
