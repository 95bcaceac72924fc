using Engine.Maths;

namespace Engine.Platform;

/// <summary>A screen mode: size in pixels and refresh rate.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);

/// <summary>The window or screen the game draws to; the desktop backend implements it, tests use a fixed one.</summary>
public interface IDisplay
{
    int Width { get; }
    int Height { get; }
    bool FullScreen { get; set; }
    Resolution CurrentResolution { get; }
    IReadOnlyList<Resolution> Resolutions { get; }
    void SetResolution(int width, int height, bool fullScreen, int refreshRate);
    bool CursorVisible { get; set; }
    bool CursorLocked { get; set; }
    Color ClearColor { get; set; }
}
