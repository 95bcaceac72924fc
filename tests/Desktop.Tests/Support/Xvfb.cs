namespace Desktop.Tests.Support;

/// <summary>Where xvfb-run is, if anywhere on PATH: the virtual X display the real-window tests run on.</summary>
public static class Xvfb
{
    public static string? RunPath { get; } = Find();

    private static string? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "xvfb-run");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
