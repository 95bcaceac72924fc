/*
 * Turns one JSON text into conversations, actor names and declared variables that the dialogue
 * system can look up and run. Parse walks the sections in turn and hands each element to a reader,
 * which copies plain values out, so nothing returned depends on the JSON document. Conditions,
 * scripts and commands are parsed here too, but their variable names are looked up only when they
 * run. Faults come in two grades: a nameless or repeated element costs a warning, while a missing
 * required property or a value of the wrong JSON kind usually abandons the whole database.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// A conversation database read from our JSON:
/// {"name": "base", "actors": [{"id": 1, "name": "Player"}],
///  "variables": [{"name": "wine_number", "type": "int", "value": 0}],
///  "items": [{"name": "铜钱", "fields": [{"name": "Is_Collected", "type": "bool", "value": false}]}],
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
    public Dictionary<string, DialogueItem> Items { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Conversation> ByTitle { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Unlike ByTitle, a repeated id replaces the earlier conversation. Links between conversations
    /// resolve through this map, while starting by title uses the other.
    /// </summary>
    public Dictionary<int, Conversation> ById { get; } = [];

    /// <summary>Reads a database; a malformed file gives null and an error line.</summary>
    public static DialogueDatabase? Parse(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            // Set before anything else is read, because later warnings and each entry's log
            // location quote it.
            var db = new DialogueDatabase { Name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : source };
            // Every section is optional. A repeated actor id keeps the last name.
            if (root.TryGetProperty("actors", out var actors))
                foreach (var a in actors.EnumerateArray()) db.Actors[a.GetProperty("id").GetInt32()] = Text(a.GetProperty("name"));
            if (root.TryGetProperty("variables", out var vars))
                foreach (var v in vars.EnumerateArray())
                    if (ReadVariable(v) is { } variable) db.Variables.Add(variable);
                    else Log.Warning($"Dialogue database '{db.Name}': a variable has no name; skipped.");
            if (root.TryGetProperty("items", out var items))
                foreach (var i in items.EnumerateArray()) db.AddItem(i);
            if (root.TryGetProperty("conversations", out var convs))
                foreach (var c in convs.EnumerateArray())
                    if (db.ReadConversation(c) is { } conversation) db.Add(conversation);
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
        // The run needs this back reference to resolve links into other conversations and to find
        // speaker names.
        c.Database = this;
        ById[c.Id] = c;
        if (!ByTitle.TryAdd(c.Title, c)) Log.Warning($"Dialogue database '{Name}': title '{c.Title}' is used twice; the first one is kept.");
    }

    // JSON null where text belongs reads as empty text; a name or title must be there.
    private static string Text(JsonElement e) => e.GetString() ?? "";

    private void AddItem(JsonElement i)
    {
        var item = new DialogueItem { Name = Text(i.GetProperty("name")) };
        if (item.Name.Length == 0)
        {
            Log.Warning($"Dialogue database '{Name}': an item has no name; skipped.");
            return;
        }
        // Fields are named by their full variable name, so Is_Collected of 铜钱 becomes
        // Item["铜钱"].Is_Collected. That composed name is never empty, so ReadVariable does not
        // return null here.
        if (i.TryGetProperty("fields", out var fields))
            foreach (var f in fields.EnumerateArray())
                if (ReadVariable(f, DialogueItem.FieldName(item.Name, Text(f.GetProperty("name")))) is { } field) item.Fields.Add(field);
        if (!Items.TryAdd(item.Name, item)) Log.Warning($"Dialogue database '{Name}': item '{item.Name}' is declared twice; the first one is kept.");
    }

    /// <summary>The declared variables and item fields.</summary>
    public IEnumerable<DialogueVariable> Declarations => Variables.Concat(Items.Values.SelectMany(i => i.Fields));

    /// <summary>
    /// When as_ is given it replaces the element's own name. Null means the name is empty.
    /// </summary>
    private static DialogueVariable? ReadVariable(JsonElement v, string? as_ = null)
    {
        var name = as_ ?? Text(v.GetProperty("name"));
        if (name.Length == 0) return null;
        var type = v.TryGetProperty("type", out var t) ? t.GetString() : "bool";
        // The default element has kind Undefined, so an absent value fails every kind check below
        // and the type's zero, empty text or false is used.
        var value = v.TryGetProperty("value", out var val) ? val : default;
        // A value of another kind also falls back: an int given as "5" reads 0. An absent or
        // unknown type is treated as bool.
        return type switch
        {
            "int" => new DialogueVariable(name, VariableType.Int, DialogueValue.Of(value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0)),
            "float" => new DialogueVariable(name, VariableType.Float, DialogueValue.Of(value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) ? value.GetSingle() : 0f)),
            "text" or "string" => new DialogueVariable(name, VariableType.Text, DialogueValue.Of(value.ValueKind == JsonValueKind.String ? value.GetString()! : "")),
            _ => new DialogueVariable(name, VariableType.Bool, DialogueValue.Of(value.ValueKind == JsonValueKind.True)),
        };
    }

    private Conversation? ReadConversation(JsonElement c)
    {
        var conv = new Conversation { Id = c.GetProperty("id").GetInt32(), Title = Text(c.GetProperty("title")) };
        if (conv.Title.Length == 0) return null;
        // A conversation without entries is kept; starting it ends the chain at once, as there is
        // no entry 0.
        if (!c.TryGetProperty("entries", out var entries)) return conv;
        foreach (var e in entries.EnumerateArray())
        {
            int id = e.GetProperty("id").GetInt32();
            var condition = e.TryGetProperty("condition", out var cond) ? Text(cond) : "";
            var script = e.TryGetProperty("script", out var s) ? Text(s) : "";
            var where = $"'{Name}' / '{conv.Title}' / entry {id}";
            // Text outside the condition or script form does not stop the load: the entry stays,
            // with a condition that reads false or a script that does nothing.
            var entry = new DialogueEntry
            {
                Id = id,
                ActorId = e.TryGetProperty("actor", out var a) ? a.GetInt32() : 0,
                IsResponse = e.TryGetProperty("response", out var r) && r.GetBoolean(),
                Condition = condition,
                Script = script,
                ParsedCondition = DialogueCondition.Parse(condition, where),
                ParsedScript = DialogueScript.Parse(script, where),
            };
            // The run tests only whether this map has members, so {"en": ""} still makes a shown
            // line, while an entry without text is passed through.
            if (e.TryGetProperty("text", out var text))
                foreach (var p in text.EnumerateObject()) entry.Text[p.Name] = Text(p.Value);
            // Order matters, because the first open link that is not a response is followed. In
            // conversation 1, links [1, 2] with a link to conversation 2, entry 0 give (1,1),
            // (1,2), (2,0).
            if (e.TryGetProperty("links", out var links))
                foreach (var l in links.EnumerateArray()) entry.Links.Add(new DialogueLink(conv.Id, l.GetInt32()));
            if (e.TryGetProperty("link", out var far))
                entry.Links.Add(new DialogueLink(far.GetProperty("conversation").GetInt32(), far.GetProperty("entry").GetInt32()));
            if (e.TryGetProperty("commands", out var cmds))
                foreach (var cmd in cmds.EnumerateArray())
                {
                    var command = Text(cmd);
                    // The raw text is kept even when parsing fails, so positions in Commands and
                    // ParsedCommands may differ.
                    entry.Commands.Add(command);
                    if (DialogueCommand.Parse(command, where) is { } parsed) entry.ParsedCommands.Add(parsed);
                }
            // A repeated entry id replaces the earlier entry without a warning.
            conv.Entries[entry.Id] = entry;
        }
        return conv;
    }
}
