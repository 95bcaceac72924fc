namespace Engine.Platform;

/// <summary>Which screen orientations a phone may turn to by itself; desktops ignore it.</summary>
public sealed class AutoRotation
{
    public bool Portrait { get; set; } = true;
    public bool PortraitUpsideDown { get; set; } = true;
    public bool LandscapeLeft { get; set; } = true;
    public bool LandscapeRight { get; set; } = true;
}
