namespace Game.Tests.Support;

/// <summary>The repository's content folder, for tests that load the content as shipped.</summary>
public static class RepositoryContent
{
    /// <summary>Walks up from the test's base directory to the folder "content" that holds the build's scene list.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "BuildScenes.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found above the test folder.");
    }
}
