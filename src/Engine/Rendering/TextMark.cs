namespace Engine.Rendering;

/// <summary>The run of a frame's quads that one text drew (its glyphs), recorded while the frame records texts.</summary>
public readonly record struct TextMark(object Owner, int Start, int End);
