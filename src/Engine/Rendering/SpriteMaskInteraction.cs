namespace Engine.Rendering;

/// <summary>How a sprite meets the sprite masks of its camera.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
