using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>A character whose ideas the idea panel lays out.</summary>
// TODO(ideas): the ideas, their sentences, reading them at the first interaction and the extraction outcome.
public class NPCIdea : Behaviour
{
    /// <summary>Opens the idea panel for this character, through the GUI facade.</summary>
    [SceneCallable]
    public void OpenNPCIdea() => GUIManager.Instance?.OpenIdeaPanel(this);
}
