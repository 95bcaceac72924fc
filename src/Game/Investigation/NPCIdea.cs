using Engine.Core;

/// <summary>A character whose ideas the idea panel lays out.</summary>
// TODO(ideas): the ideas, their sentences and the extraction outcome.
public class NPCIdea : Behaviour
{
}
