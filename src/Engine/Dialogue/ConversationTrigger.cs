using Engine.Core;

namespace Engine.Dialogue;

/// <summary>Starts its conversation each time it is enabled, with its actor and conversant objects (when set).</summary>
public sealed class ConversationTrigger : Behaviour
{
    /// <summary>The title of the conversation.</summary>
    [SerializeField] public string Conversation { get; set; } = "";

    [SerializeField] public GameObject? Actor { get; set; }

    [SerializeField] public GameObject? Conversant { get; set; }

    protected override void OnEnable() => Trigger();

    /// <summary>Starts the conversation now (a button may call it).</summary>
    [SceneCallable]
    public void Trigger()
    {
        if (Conversation.Length > 0) DialogueSystem.Current.StartConversation(Conversation, Actor, Conversant);
    }
}
