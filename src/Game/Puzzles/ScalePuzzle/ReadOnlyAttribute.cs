namespace ScalePuzzle;

/// <summary>Marks a field the puzzle fills itself, shown read-only in editors; nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
