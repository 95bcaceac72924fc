namespace Engine.Dialogue;

/// <summary>A link from an entry to another entry, of the same conversation or (a linked conversation) of another.</summary>
public readonly record struct DialogueLink(int ConversationId, int EntryId);

/// <summary>One line of a conversation: its speaker, its text per language, where it leads, its condition and script (data, read at load) and its line commands.</summary>
public sealed class DialogueEntry
{
    public int Id { get; init; }
    public int ActorId { get; init; }
    public Dictionary<string, string> Text { get; init; } = new(StringComparer.Ordinal);
    public List<DialogueLink> Links { get; init; } = [];

    /// <summary>Whether this line is a choice the player picks (a response).</summary>
    public bool IsResponse { get; init; }

    public string Condition { get; init; } = "";
    public string Script { get; init; } = "";

    /// <summary>The condition as read at load; a link to this entry is followed only when it is true.</summary>
    public DialogueCondition ParsedCondition { get; init; } = DialogueCondition.Always;

    /// <summary>The script as read at load; it runs when the entry is entered (a response's when chosen).</summary>
    public DialogueScript ParsedScript { get; init; } = DialogueScript.Empty;

    /// <summary>Handler calls the line makes, as "Name(arg, …)" texts, bound through the allow-list when run.</summary>
    public List<string> Commands { get; init; } = [];

    /// <summary>The commands as read at load (those outside the command form are left out).</summary>
    public List<DialogueCommand> ParsedCommands { get; init; } = [];
}
