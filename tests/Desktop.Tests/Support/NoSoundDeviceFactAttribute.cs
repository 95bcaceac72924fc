using Engine.Raylib.Internal;

namespace Desktop.Tests.Support;

/// <summary>A real-window test of a machine without sound; skipped where no display can be had or a sound device may be there.</summary>
public sealed class NoSoundDeviceFactAttribute : FactAttribute
{
    public NoSoundDeviceFactAttribute()
    {
        if (VirtualDisplay.ServerPath is null) Skip = "No display: Xvfb is not on PATH (scripts/setup.sh installs it).";
        else if (AudioDeviceProbe.MayHaveDevice()) Skip = "This machine may have a sound device, so the start without one cannot be seen here.";
    }
}
