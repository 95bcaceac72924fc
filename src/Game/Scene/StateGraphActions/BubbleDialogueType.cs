namespace StateGraphActions;

/// <summary>How a graph's bubble lines go on after the last one: they end, start over, or jump back at random.</summary>
public enum BubbleDialogueType { PlayedOnce = 0, SequentialLoop = 1, RandomLoop = 2 }
