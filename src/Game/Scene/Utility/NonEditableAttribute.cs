/// <summary>Marks a field read-only for the authoring tools; the game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonEditableAttribute : Attribute;
