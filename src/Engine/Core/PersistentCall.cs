using Engine.Content;

namespace Engine.Core;

/// <summary>A call wired in scene data: a target (component or object), an allow-listed method and at most one constant.</summary>
public sealed record PersistentCall(EngineObject Target, CallableMethod Method, object? Argument);
