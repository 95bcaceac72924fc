using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Orvenai;

namespace StateGraphActions;

/// <summary>
/// Starts the conversation <see cref="ConversationID"/> with a new actor "conversation" whose
/// <see cref="ConversationEvents"/> handle its end (the game state, the event <see cref="StateGraphEvent"/> to the
/// graph in <see cref="StateGraphInstance"/> when <see cref="SendStateGraphEventOnEnd"/>) and then remove the actor.
/// </summary>
public class StartConversation : StateGraphAction
{
    public string ConversationID = "";
    public bool SendStateGraphEventOnEnd;
    public int StateGraphInstance = GraphSlot.None;
    public string StateGraphEvent = "";
    public bool ChangeState;

    public override void OnEnter()
    {
        var actor = new GameObject("conversation");
        var events = actor.AddComponent<ConversationEvents>();
        events.DestroyOnEnd = true;
        events.ChangeState = ChangeState;
        if (SendStateGraphEventOnEnd)
        {
            events.SendStateGraphEvent = true;
            events.StateGraphInstance = GraphSlot.Object(this, StateGraphInstance);
            events.StateGraphEvent = StateGraphEvent;
        }
        // An unknown title starts nothing (the dialogue logs it): the actor would wait for an end that never comes.
        if (!DialogueSystem.Current.StartConversation(ConversationID, actor)) EngineObject.Destroy(actor);
        Finish();
    }
}
