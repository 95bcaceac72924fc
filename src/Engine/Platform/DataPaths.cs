namespace Engine.Platform;

/// <summary>
/// Where player data lives. By default the user's data folder ($XDG_DATA_HOME or ~/.local/share) under the
/// game's folder name; the environment variable <see cref="OverrideVariable"/> or the host options redirect it.
/// </summary>
public static class DataPaths
{
    /// <summary>Environment variable that moves the whole data folder (preferences, saves, logs).</summary>
    public const string OverrideVariable = "MINDWALK_DATA_DIR";

    /// <summary>The folder name under the user's data folder.</summary>
    public const string FolderName = "Mindwalk";

    public static string Default()
    {
        var env = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, FolderName);
    }
}
