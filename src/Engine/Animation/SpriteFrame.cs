using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A sprite shown from <paramref name="Time"/> (clip seconds) until the next frame; a null sprite is a missing image.</summary>
public readonly record struct SpriteFrame(float Time, Sprite? Sprite);
