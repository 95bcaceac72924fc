using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>16:9, the shape every camera is fitted to.</summary>
    private const float TargetAspect = 1.7777778f;

    /// <summary>Which orientations may auto-rotate for the recorded screen size (integer division, as phones report it).</summary>
    public static void CheckDisplayAllowedRotation()
    {
        int w = lastScreenWidth, h = lastScreenHeight;
        var rot = Screen.AutoRotation;
        if (h == 0 || w == 0) return;
        if (w > h && w / h >= 2)
        {
            rot.Portrait = rot.PortraitUpsideDown = false;
            rot.LandscapeLeft = rot.LandscapeRight = true;
            return;
        }
        rot.Portrait = rot.PortraitUpsideDown = true;
        bool landscape = !(h > w && h / w >= 2);
        rot.LandscapeLeft = rot.LandscapeRight = landscape;
    }

    /// <summary>Letterboxes or pillarboxes a camera to 16:9 for the recorded screen size.</summary>
    public static void CameraResize(Camera? camera)
    {
        if (camera is null || lastScreenHeight == 0) return;
        float a = lastScreenWidth / (float)lastScreenHeight;
        if (a > TargetAspect) camera.Viewport = new Rect((1f - TargetAspect / a) * 0.5f, 0f, TargetAspect / a, 1f);
        else if (a < TargetAspect) camera.Viewport = new Rect(0f, (1f - a / TargetAspect) * 0.5f, 1f, a / TargetAspect);
        else camera.Viewport = new Rect(0f, 0f, 1f, 1f);
    }
}
