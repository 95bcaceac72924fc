using Engine.Platform;

namespace Engine.Raylib.Internal;

/// <summary>
/// Screen modes to offer. raylib does not list a monitor's video modes, so we offer the common sizes that fit
/// the monitor, plus the monitor's own size, smallest first.
/// </summary>
internal static class ScreenModes
{
    private static readonly (int W, int H)[] Common =
    [
        (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900), (1680, 1050),
        (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    public static Resolution[] Below(int monitorWidth, int monitorHeight, int refreshRate)
    {
        var list = new List<Resolution>();
        foreach (var (w, h) in Common)
            if (w <= monitorWidth && h <= monitorHeight && (w, h) != (monitorWidth, monitorHeight)) list.Add(new(w, h, refreshRate));
        if (monitorWidth > 0 && monitorHeight > 0) list.Add(new(monitorWidth, monitorHeight, refreshRate));
        list.Sort(static (a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return [.. list];
    }
}
