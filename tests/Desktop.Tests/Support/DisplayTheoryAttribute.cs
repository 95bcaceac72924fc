namespace Desktop.Tests.Support;

/// <summary>A table of cases that need a real window; skipped, with the reason, where no virtual display can be started.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.ServerPath is null)
            Skip = "No display: Xvfb is not on PATH (scripts/setup.sh installs it), so the real window cannot be opened.";
    }
}
