using Engine.Dialogue;

namespace Game.Tests.Playthrough;

internal sealed partial class Hands
{
    /// <summary>
    /// While a conversation's choices wait for the player's intent, a tap of down (the arrow key or the d-pad) wakes
    /// them on their first choice, so that confirm next takes it; otherwise nothing.
    /// </summary>
    public void WakeTheChoices()
    {
        if (DialogueSystem.Current.MenuInputBlocked && DialogueSystem.Current.State == ConversationState.Responses) Tap(Press.Down);
    }
}
