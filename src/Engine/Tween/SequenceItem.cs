namespace Engine.Tween;

/// <summary>One entry of a sequence: a tween or a callback placed at a time on the sequence's timeline.</summary>
internal readonly record struct SequenceItem(TweenBase? Tween, Action? Callback, float At);
