namespace Engine.Dialogue;

/// <summary>A conversation: its unique title and its entries (entry 0 starts it).</summary>
public sealed class Conversation
{
    public int Id { get; init; }
    public string Title { get; init; } = "";
    public Dictionary<int, DialogueEntry> Entries { get; init; } = [];

    /// <summary>The database that holds it, where its cross-conversation links are looked up.</summary>
    public DialogueDatabase? Database { get; internal set; }
}
