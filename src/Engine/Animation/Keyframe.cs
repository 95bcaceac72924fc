namespace Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a time, a value and the slopes (value per unit time) on its
/// incoming and outgoing side. An infinite slope holds the value constant up to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
