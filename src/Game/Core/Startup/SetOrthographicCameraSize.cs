using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

/// <summary>Holds an interface camera made for size 1.08 at that size (width-keeping at exactly 16:9).</summary>
public class SetOrthographicCameraSize : Behaviour
{
    public Camera? cameraref;

    public static readonly int OriginalScreenWidth = 1920, OriginalScreenHeight = 1080;
    public static readonly float OriginalAspectRadio = 1.7777778f, OriginalOrthographicSize = 1.08f;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    /// <summary>The size for a screen: 1.08 × height ÷ int(width ÷ 16:9) at exactly 16:9, 1.08 at every other aspect.</summary>
    public static float SizeFor(int width, int height)
    {
        if (height <= 0 || width / (float)height != OriginalAspectRadio) return OriginalOrthographicSize;
        int w = (int)(width / OriginalAspectRadio);
        return w > 0 ? OriginalOrthographicSize * height / w : OriginalOrthographicSize;
    }

    private void Apply()
    {
        if (cameraref is not null) cameraref.OrthographicSize = SizeFor(Screen.Width, Screen.Height);
    }
}
