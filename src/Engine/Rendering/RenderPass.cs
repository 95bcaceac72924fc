using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A run of the frame's quads drawn into one target (the window, or a render texture), clipped to a viewport
/// in that target's pixels, after an optional clear of that viewport.
/// </summary>
public struct RenderPass
{
    /// <summary>Null for the window.</summary>
    public Texture? Target;
    public int Start, Count;
    /// <summary>Viewport in target pixels (y down); quads are clipped to it.</summary>
    public Rect Viewport;
    /// <summary>False when the viewport is the whole target, so no clip is needed.</summary>
    public bool ClipToViewport;
    public bool Clear;
    public Color ClearColor;
    /// <summary>Height of the target in pixels (GL counts fragment rows from the bottom).</summary>
    public int TargetHeight;
    /// <summary>What lit materials see: the ambient colour and a range of the frame's point lights.</summary>
    public Color Ambient;
    public int LightStart, LightCount;
}
