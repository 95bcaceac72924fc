namespace OrvenaiLevelScriptSpace;

/// <summary>How a script bubble goes on after its last line: it ends, starts over, or jumps back at random.</summary>
public enum BubbleDialogueType
{
    PlayedOnce = 0,
    SequentialLoop = 1,
    RandomLoop = 2,
}
