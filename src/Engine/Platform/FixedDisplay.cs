/*
 * Keeps the display state in memory, so a value set through the interface is simply read back by
 * the next caller.
 */
using Engine.Maths;

namespace Engine.Platform;

/// <summary>A display of a given size with no window behind it, for headless runs.</summary>
public sealed class FixedDisplay(int width = 1920, int height = 1080) : IDisplay
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool FullScreen { get; set; }
    public Resolution CurrentResolution => new(Width, Height, 60);
    public IReadOnlyList<Resolution> Resolutions => [new(1280, 720, 60), new(1920, 1080, 60)];
    public bool CursorVisible { get; set; } = true;
    public bool CursorLocked { get; set; }
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// Takes any size, listed in Resolutions or not; refreshRate is dropped, so after a call with
    /// 144 CurrentResolution still reports 60.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }
}
