using System.Runtime.InteropServices;

namespace Engine.Raylib.Internal;

/// <summary>
/// Whether a window can be opened at all. raylib 5.5 carries on after its platform fails to start and then
/// crashes in the GL set-up, so on Linux we look for a reachable X server (or a Wayland session) first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>
    /// Connects to the display; false with the reason when there is none. The connection is handed back open, to be
    /// let go by <see cref="Release"/> once the window has its own: an X server whose last client leaves resets (Xvfb
    /// and a bare X session do), and raylib's connection made during that reset was refused, crashing the start.
    /// </summary>
    public static bool TryConnect(out string reason, out IntPtr connection)
    {
        reason = "";
        connection = IntPtr.Zero;
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set";
            return false;
        }
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
            if (connection != IntPtr.Zero) return true;
            reason = Unreachable();
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 we cannot tell; let raylib try.
            return true;
        }
    }

    /// <summary>The reason given when the display named by the environment does not take a connection.</summary>
    public static string Unreachable()
        => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } x
            ? $"the X display '{x}' cannot be reached"
            : $"the display '{Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}' cannot be reached";

    /// <summary>Closes a connection <see cref="TryConnect"/> made; nothing for none.</summary>
    public static void Release(IntPtr connection)
    {
        if (connection != IntPtr.Zero) _ = XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
