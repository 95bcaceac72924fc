using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: opens the mind panel or the idea panel for the character on this object.</summary>
public sealed class DemoMindOpener : Behaviour
{
    [SceneCallable]
    public void OpenMind()
    {
        if (GetComponent<NPCMind>() is { } mind) GUIManager.Instance?.OpenMindPanel(mind);
    }

    [SceneCallable]
    public void OpenIdea()
    {
        if (GetComponent<NPCIdea>() is { } idea) GUIManager.Instance?.OpenIdeaPanel(idea);
    }
}
