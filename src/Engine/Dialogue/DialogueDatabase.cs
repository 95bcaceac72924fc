using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// A conversation database read from our JSON:
/// {"name": "base", "actors": [{"id": 1, "name": "Player"}],
///  "variables": [{"name": "wine_number", "type": "int", "value": 0}],
///  "conversations": [{"id": 1, "title": "引导/default提示", "entries": [
///     {"id": 0, "actor": 1, "text": {"cn": "…", "tcn": "…", "en": "…", "jp": "…"}, "links": [1]},
///     {"id": 1, "link": {"conversation": 2, "entry": 0}, "condition": "wine_number > 2", "script": "wine_number += 1",
///      "commands": ["SetLanguage(en)"]}]}]}
/// </summary>
public sealed class DialogueDatabase
{
    public string Name { get; private set; } = "";
    public Dictionary<int, string> Actors { get; } = [];
    public List<DialogueVariable> Variables { get; } = [];
    public Dictionary<string, Conversation> ByTitle { get; } = new(StringComparer.Ordinal);
    public Dictionary<int, Conversation> ById { get; } = [];

    /// <summary>Reads a database; a malformed file gives null and an error line.</summary>
    public static DialogueDatabase? Parse(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            var db = new DialogueDatabase { Name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : source };
            if (root.TryGetProperty("actors", out var actors))
                foreach (var a in actors.EnumerateArray()) db.Actors[a.GetProperty("id").GetInt32()] = Text(a.GetProperty("name"));
            if (root.TryGetProperty("variables", out var vars))
                foreach (var v in vars.EnumerateArray())
                    if (ReadVariable(v) is { } variable) db.Variables.Add(variable);
                    else Log.Warning($"Dialogue database '{db.Name}': a variable has no name; skipped.");
            if (root.TryGetProperty("conversations", out var convs))
                foreach (var c in convs.EnumerateArray())
                    if (ReadConversation(c) is { } conversation) db.Add(conversation);
                    else Log.Warning($"Dialogue database '{db.Name}': a conversation has no title; skipped.");
            return db;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"Dialogue database '{source}' could not be read: {e.Message}");
            return null;
        }
    }

    private void Add(Conversation c)
    {
        ById[c.Id] = c;
        if (!ByTitle.TryAdd(c.Title, c)) Log.Warning($"Dialogue database '{Name}': title '{c.Title}' is used twice; the first one is kept.");
    }

    // JSON null where text belongs reads as empty text; a name or title must be there.
    private static string Text(JsonElement e) => e.GetString() ?? "";

    private static DialogueVariable? ReadVariable(JsonElement v)
    {
        var name = Text(v.GetProperty("name"));
        if (name.Length == 0) return null;
        var type = v.TryGetProperty("type", out var t) ? t.GetString() : "bool";
        var value = v.TryGetProperty("value", out var val) ? val : default;
        return type switch
        {
            "int" => new DialogueVariable(name, VariableType.Int, value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0),
            "float" => new DialogueVariable(name, VariableType.Float, value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) ? value.GetSingle() : 0f),
            "text" or "string" => new DialogueVariable(name, VariableType.Text, value.ValueKind == JsonValueKind.String ? value.GetString()! : ""),
            _ => new DialogueVariable(name, VariableType.Bool, value.ValueKind == JsonValueKind.True),
        };
    }

    private static Conversation? ReadConversation(JsonElement c)
    {
        var conv = new Conversation { Id = c.GetProperty("id").GetInt32(), Title = Text(c.GetProperty("title")) };
        if (conv.Title.Length == 0) return null;
        if (!c.TryGetProperty("entries", out var entries)) return conv;
        foreach (var e in entries.EnumerateArray())
        {
            var entry = new DialogueEntry
            {
                Id = e.GetProperty("id").GetInt32(),
                ActorId = e.TryGetProperty("actor", out var a) ? a.GetInt32() : 0,
                IsResponse = e.TryGetProperty("response", out var r) && r.GetBoolean(),
                Condition = e.TryGetProperty("condition", out var cond) ? Text(cond) : "",
                Script = e.TryGetProperty("script", out var s) ? Text(s) : "",
            };
            if (e.TryGetProperty("text", out var text))
                foreach (var p in text.EnumerateObject()) entry.Text[p.Name] = Text(p.Value);
            if (e.TryGetProperty("links", out var links))
                foreach (var l in links.EnumerateArray()) entry.Links.Add(new DialogueLink(conv.Id, l.GetInt32()));
            if (e.TryGetProperty("link", out var far))
                entry.Links.Add(new DialogueLink(far.GetProperty("conversation").GetInt32(), far.GetProperty("entry").GetInt32()));
            if (e.TryGetProperty("commands", out var cmds))
                foreach (var cmd in cmds.EnumerateArray()) entry.Commands.Add(Text(cmd));
            conv.Entries[entry.Id] = entry;
        }
        return conv;
    }
}
