/*
 * Forwards to the display and app settings of EngineHost.Current and keeps no state itself.
 */
using Engine.Core;

namespace Engine.Platform;

/// <summary>The current host's display, for game code.</summary>
public static class Screen
{
    /// <summary>
    /// Evaluated on each access; a cached reference would go on pointing at the old display after
    /// the current host changes.
    /// </summary>
    private static IDisplay D => EngineHost.Current.Display;

    public static int Width => D.Width;
    public static int Height => D.Height;

    public static bool FullScreen
    {
        get => D.FullScreen;
        set => D.FullScreen = value;
    }

    public static Resolution CurrentResolution => D.CurrentResolution;
    public static IReadOnlyList<Resolution> Resolutions => D.Resolutions;
    /// <summary>
    /// An omitted refreshRate reaches the display as 0; neither it nor the size is checked here.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0) => D.SetResolution(width, height, fullScreen, refreshRate);

    /// <summary>The orientations a phone may auto-rotate to (no effect on desktop).</summary>
    public static AutoRotation AutoRotation => EngineHost.Current.App.AutoRotation;

    public static bool CursorVisible
    {
        get => D.CursorVisible;
        set => D.CursorVisible = value;
    }

    public static bool CursorLocked
    {
        get => D.CursorLocked;
        set => D.CursorLocked = value;
    }
}
