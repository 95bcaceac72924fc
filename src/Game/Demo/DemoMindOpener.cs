using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: opens the idea panel for the character on this object.</summary>
// TODO(ideas): give way to an idea zone made by the idea command.
public sealed class DemoMindOpener : Behaviour
{
    [SceneCallable]
    public void OpenIdea()
    {
        if (GetComponent<NPCIdea>() is { } idea) GUIManager.Instance?.OpenIdeaPanel(idea);
    }
}
