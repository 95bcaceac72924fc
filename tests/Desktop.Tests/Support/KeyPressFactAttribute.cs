namespace Desktop.Tests.Support;

/// <summary>A test that presses real keys in the real window; skipped, with the reason, without xvfb-run or xdotool.</summary>
public sealed class KeyPressFactAttribute : FactAttribute
{
    public KeyPressFactAttribute()
    {
        if (Xvfb.RunPath is null) Skip = "No display: xvfb-run is not on PATH (scripts/setup.sh installs it).";
        else if (!OnPath("xdotool")) Skip = "No xdotool on PATH (scripts/setup.sh installs it), so no real key can be pressed.";
    }

    private static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }
}
