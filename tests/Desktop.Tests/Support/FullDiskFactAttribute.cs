namespace Desktop.Tests.Support;

/// <summary>
/// A test that plays the program on a small disk it fills: it mounts a tmpfs, so it runs only as root, with a
/// display; elsewhere it is skipped with the reason.
/// </summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (VirtualDisplay.ServerPath is null) Skip = "No display: Xvfb is not on PATH (scripts/setup.sh installs it).";
        else if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) Skip = "Mounting a small tmpfs to fill needs root on Linux.";
    }
}
