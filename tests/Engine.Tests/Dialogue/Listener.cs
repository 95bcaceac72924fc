using Engine.Core;
using Engine.Dialogue;

namespace Engine.Tests.Dialogue;

/// <summary>Hears conversation notifications and line commands, writing what it heard to <see cref="Heard"/>.</summary>
public sealed class Listener : Behaviour, IConversationReceiver
{
    public List<string> Heard { get; } = [];

    /// <summary>Destroys its own object when a linked conversation starts.</summary>
    public bool DestroyOnLink;

    public void OnConversationStart(Conversation c) => Heard.Add("start " + c.Title);

    public void OnLinkedConversationStart(Conversation c)
    {
        Heard.Add("linked " + c.Title);
        if (DestroyOnLink) Destroy(GameObject);
    }

    public void OnConversationEnd(Conversation c) => Heard.Add("end " + c.Title);

    [SceneCallable]
    public void Count(int n) => Heard.Add($"count {n}");

    [SceneCallable]
    public void Light(GameObject lantern) => Heard.Add("light " + lantern.Name);

    [SceneCallable]
    public void Boom() => throw new InvalidOperationException("boom");
}
