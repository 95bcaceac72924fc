using System.Text.Json;

namespace Engine.Animation;

/// <summary>A state behaviour as a controller file names it: a registered type name and field values to apply.</summary>
public sealed record StateBehaviourSpec(string TypeName, JsonElement Fields);
