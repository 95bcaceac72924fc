/*
 * Runs damaged copies of real scenes and templates through the engine's loaders, where the only
 * accepted outcomes are a built object or a refusal. InputMutator makes the inputs from a fixed
 * seed, MutatedContent serves them as content, and ReaderFuzz.Run calls the loader once per input
 * and reports what escaped as text.
 */
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>Seeded mutations of the shipped scenes and templates, loaded as the game loads them: built, or refused.</summary>
public sealed class SceneMutationTests
{
    /// <summary>
    /// An empty string means that nothing escaped; otherwise the report itself becomes the failure
    /// message.
    /// </summary>
    private static void Clean(string escaped) => Assert.True(escaped.Length == 0, escaped);

    private static List<byte[]> Corpus(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(GameHost.RepoContent, folder), pattern).Select(File.ReadAllBytes).ToList();

    /// <summary>
    /// Comments and trailing commas still count as JSON here, so a file with either must be handled
    /// by the template reader.
    /// </summary>
    private static bool IsJson(byte[] bytes)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(bytes, new System.Text.Json.JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    [Fact]
    public void Scenes_are_built_or_refused()
    {
        var inputs = new InputMutator(204, Corpus("Scenes", "*.scene.json")).Take(600);
        using var c = new MutatedContent(inputs, "Scenes/Fuzz", ".scene.json", scenes: true);
        var scenes = c.Host.Scenes;
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, _ =>
        {
            var before = scenes.ActiveScene;
            if (!scenes.LoadScene("F" + n++)) throw new InvalidOperationException("the load was not taken");
            c.Host.StepFrames(1);
            // After a refusal the old scene stays active. Otherwise it must be the one just asked
            // for, which is n - 1 because n has already moved on.
            if (scenes.ActiveScene != before && scenes.ActiveScene.Name != "F" + (n - 1)) throw new InvalidOperationException("another scene became active");
        }, c.Logs, "Engine.Content", "SceneManager.Build"));
    }

    [Fact]
    public void Templates_are_built_or_refused()
    {
        var inputs = new InputMutator(205, Corpus("Templates", "*.template.json")).Take(2000);
        using var c = new MutatedContent(inputs, "Templates/Fuzz", ".template.json");
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, i =>
        {
            var key = "Templates/Fuzz/" + n++;
            // Remembers the log length so that only messages from this load are searched.
            int before = c.Logs.Count;
            c.Host.Resources.LoadTemplate(key);
            // The resource cache's catch-all is for files that are not JSON; a JSON template is built or refused by the reader.
            if (IsJson(i.Bytes) && c.Logs.Skip(before).Any(m => m.Text.StartsWith($"Resource '{key}' could not be read", StringComparison.Ordinal)))
                throw new InvalidOperationException(c.Logs.Last(m => m.Text.Contains(key, StringComparison.Ordinal)).Text);
        }, c.Logs, "Engine.Content"));
    }
}
