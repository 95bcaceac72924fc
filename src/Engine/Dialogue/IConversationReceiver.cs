namespace Engine.Dialogue;

/// <summary>
/// A component on a conversation's actor or conversant object that hears the chain's notifications. Each
/// component is told once per notification, even when it sits on both objects; a destroyed one is not told.
/// </summary>
public interface IConversationReceiver
{
    /// <summary>The first conversation of a chain started.</summary>
    void OnConversationStart(Conversation conversation) { }

    /// <summary>A link led into another conversation, which goes on.</summary>
    void OnLinkedConversationStart(Conversation conversation) { }

    /// <summary>The chain ended by its last line or by a stop.</summary>
    void OnConversationEnd(Conversation conversation) { }
}
