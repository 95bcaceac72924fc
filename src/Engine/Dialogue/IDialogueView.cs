namespace Engine.Dialogue;

/// <summary>
/// What shows a running conversation: the dialogue interface registers itself as the system's current view.
/// Without a view a conversation still runs; its lines wait for <see cref="DialogueSystem.Continue"/>.
/// </summary>
public interface IDialogueView
{
    /// <summary>The kind of interface, for the query of the current one ("standard" for ours).</summary>
    string Kind { get; }

    /// <summary>Shows a line of <paramref name="speaker"/>; it waits for the continue button.</summary>
    void ShowLine(DialogueEntry entry, string speaker, string text);

    /// <summary>Shows the response menu with the responses whose conditions passed, in link order.</summary>
    void ShowResponses(IReadOnlyList<DialogueEntry> responses);

    /// <summary>The chain ended: hide everything.</summary>
    void Close();

    /// <summary>Sets the view's own continue mode (its override settings) and sets its continue button up again.</summary>
    void OverrideContinueMode(ContinueButtonMode mode);
}
