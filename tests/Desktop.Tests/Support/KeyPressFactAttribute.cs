namespace Desktop.Tests.Support;

/// <summary>A test that presses real keys in the real window; skipped, with the reason, without Xvfb or xdotool.</summary>
public sealed class KeyPressFactAttribute : FactAttribute
{
    public KeyPressFactAttribute() => Skip = SkipReason();

    /// <summary>Why real keys cannot be pressed here, or null when they can.</summary>
    internal static string? SkipReason()
    {
        if (VirtualDisplay.ServerPath is null) return "No display: Xvfb is not on PATH (scripts/setup.sh installs it).";
        if (VirtualDisplay.Find("xdotool") is null) return "No xdotool on PATH (scripts/setup.sh installs it), so no real key can be pressed.";
        return null;
    }
}

/// <summary>A table of cases pressing real keys in the real window; skipped as <see cref="KeyPressFactAttribute"/> is.</summary>
public sealed class KeyPressTheoryAttribute : TheoryAttribute
{
    public KeyPressTheoryAttribute() => Skip = KeyPressFactAttribute.SkipReason();
}
