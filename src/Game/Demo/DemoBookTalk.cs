using Engine.Core;
using Engine.Dialogue;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: a conversation during which the notebook may be opened (the in-conversation mode), which ends with it.</summary>
public sealed class DemoBookTalk : Behaviour
{
    public string Conversation = "";

    [SceneCallable]
    public void Talk()
    {
        if (GUIManager.Instance is not { } gui || DialogueSystem.Current.IsConversationActive) return;
        var actor = GetComponent<ConversationEvents>() ?? GameObject.AddComponent<ConversationEvents>();
        if (!DialogueSystem.Current.StartConversation(Conversation, GameObject)) return;
        // After the start, whose dialogue state hides the HUD: the mode brings the notebook icon back.
        gui.ShowInConversationBookBtn();
        actor.EndAction = gui.RestoreBookBtn;
    }
}
