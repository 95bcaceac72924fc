namespace Engine.Audio;

/// <summary>One call made on the audio layer, as a recording sink stores it.</summary>
/// <param name="Kind">What was called.</param>
/// <param name="Name">Event, state group, switch group or parameter name (ids are shown by their remembered name or as decimal text).</param>
/// <param name="Value">State or switch value name; "" otherwise.</param>
/// <param name="ObjectName">Object the call was made on; "" for global calls.</param>
/// <param name="Number">Parameter value, or a stop's fade in milliseconds.</param>
/// <param name="Curve">A stop's fade curve.</param>
public readonly record struct AudioCall(AudioCallKind Kind, string Name, string Value = "", string ObjectName = "", float Number = 0f, FadeCurve Curve = FadeCurve.Linear);
