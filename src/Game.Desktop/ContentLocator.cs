namespace Game.Desktop;

/// <summary>Finds the content folder: next to the program (copied there by the build), else in a parent folder such as the repository root.</summary>
public static class ContentLocator
{
    private const string FolderName = "content";
    private const string Marker = "BuildScenes.json";

    /// <summary>The content folder's full path, or null when none is found.</summary>
    public static string? Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (File.Exists(Path.Combine(candidate, Marker))) return candidate;
            }
        }
        return null;
    }
}
