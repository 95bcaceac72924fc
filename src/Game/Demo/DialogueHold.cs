using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>
/// Holds the hero in <c>InDialogue</c> while a conversation chain of this object runs (on an actor or a
/// conversant) and gives the game back its play state when the chain ends.
/// </summary>
public sealed class DialogueHold : Behaviour, IConversationReceiver
{
    // TODO(bridge): the conversation bridge puts ConversationEvents on the villager, and this demo receiver goes.
    public void OnConversationStart(Conversation conversation)
    {
        if (GameManager.Instance is { } gm) gm.GameState = GameManager.GameStateEnum.InDialogue;
    }

    public void OnConversationEnd(Conversation conversation)
    {
        if (GameManager.Instance is { } gm && gm.GameState == GameManager.GameStateEnum.InDialogue) gm.GameState = GameManager.GameStateEnum.InGamePlay;
    }
}
