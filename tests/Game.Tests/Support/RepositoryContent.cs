namespace Game.Tests.Support;

/// <summary>The repository's own content folder, for tests that load the shipped scenes and templates.</summary>
internal static class RepositoryContent
{
    /// <summary>The nearest "content" folder holding BuildScenes.json above the test binaries.</summary>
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
