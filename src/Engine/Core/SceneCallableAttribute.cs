namespace Engine.Core;

/// <summary>
/// Lets data (scene event lists, animation events, graph actions, dialogue commands) call this public method
/// by name. Only marked methods with at most one argument of a plain type can be called from data.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneCallableAttribute : Attribute;
