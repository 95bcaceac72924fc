namespace Game.Desktop;

/// <summary>
/// Finds the content folder: next to the program (copied there by the build), else in a parent folder such as the
/// repository root. Above the program one holding the scene list is preferred; a content folder without one is
/// still found, so the window can say which file is missing.
/// </summary>
public static class ContentLocator
{
    private const string FolderName = "content";

    /// <summary>The file every content folder holds: the build's scene list.</summary>
    public const string SceneList = "BuildScenes.json";

    /// <summary>The content folder's full path, or null when none is found.</summary>
    public static string? Find()
    {
        // The folder beside the program is its own, list or not; elsewhere only one holding the list is taken first.
        var own = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(own)) return own;
        return Candidates().FirstOrDefault(c => File.Exists(Path.Combine(c, SceneList))) ?? Candidates().FirstOrDefault();
    }

    private static IEnumerable<string> Candidates()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(candidate)) yield return candidate;
            }
        }
    }
}
