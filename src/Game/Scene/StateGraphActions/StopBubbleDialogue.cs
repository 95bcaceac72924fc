namespace StateGraphActions;

/// <summary>Bubble talks end by themselves; kept for old graphs.</summary>
public class StopBubbleDialogue : InertAction;
