using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>A dialogue database finds a conversation by its id: two conversations of one database with the same id
/// leave one of them unreachable by its links (two merged demo levels once took the same number).</summary>
public sealed class ConversationIdsTests
{
    [Fact]
    public void Every_conversation_of_a_database_has_an_id_of_its_own()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var clashes = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Support.RepositoryContent.Find(), "Dialogue"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("conversations", out var conversations)) continue;
            clashes.AddRange(conversations.EnumerateArray()
                .GroupBy(c => c.GetProperty("id").GetInt32())
                .Where(g => g.Count() > 1)
                .Select(g => $"{Path.GetFileName(file)}: id {g.Key} is {string.Join(" and ", g.Select(c => c.TryGetProperty("title", out var t) ? t.GetString() : "?"))}"));
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }
}
