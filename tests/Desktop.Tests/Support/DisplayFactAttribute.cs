namespace Desktop.Tests.Support;

/// <summary>A test that needs a real window; skipped, with the reason, where no virtual display can be started.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.ServerPath is null)
            Skip = "No display: Xvfb is not on PATH (scripts/setup.sh installs it), so the real window cannot be opened.";
    }
}
