namespace Engine.Dialogue;

/// <summary>Where the running chain stands.</summary>
public enum ConversationState
{
    Idle,

    /// <summary>A line is shown and waits for the continue button.</summary>
    Line,

    /// <summary>The response menu is shown and waits for a choice.</summary>
    Responses,
}
