namespace Engine.Core;

/// <summary>
/// Marks a non-public field, or a property, as scene data: scene, template and data files may set it and
/// instantiate copies it. Public fields are scene data without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializeFieldAttribute : Attribute;
