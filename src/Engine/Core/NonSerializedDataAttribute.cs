namespace Engine.Core;

/// <summary>Keeps a public field out of scene data; instantiate gives the copy its construction default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedDataAttribute : Attribute;
