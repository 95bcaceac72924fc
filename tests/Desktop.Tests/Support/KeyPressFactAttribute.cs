namespace Desktop.Tests.Support;

/// <summary>A test that presses real keys in the real window; skipped, with the reason, without xvfb-run or xdotool.</summary>
public sealed class KeyPressFactAttribute : FactAttribute
{
    public KeyPressFactAttribute() => Skip = SkipReason();

    /// <summary>Why real keys cannot be pressed here, or null when they can.</summary>
    internal static string? SkipReason()
    {
        if (Xvfb.RunPath is null) return "No display: xvfb-run is not on PATH (scripts/setup.sh installs it).";
        if (!OnPath("xdotool")) return "No xdotool on PATH (scripts/setup.sh installs it), so no real key can be pressed.";
        return null;
    }

    private static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }
}

/// <summary>A table of cases pressing real keys in the real window; skipped as <see cref="KeyPressFactAttribute"/> is.</summary>
public sealed class KeyPressTheoryAttribute : TheoryAttribute
{
    public KeyPressTheoryAttribute() => Skip = KeyPressFactAttribute.SkipReason();
}
