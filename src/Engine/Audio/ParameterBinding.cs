namespace Engine.Audio;

/// <summary>A global parameter the bank declares: the bus whose gain it sets and its range.</summary>
/// <param name="Name">Parameter name, compared ordinally.</param>
/// <param name="Bus">Index of the bus; the gain is value ÷ <paramref name="Max"/>, clamped to 0–1.</param>
/// <param name="Max">Value that means full gain (100 for the volume sliders).</param>
/// <param name="Default">Value before anything sets it.</param>
public sealed record ParameterBinding(string Name, int Bus, float Max, float Default);
