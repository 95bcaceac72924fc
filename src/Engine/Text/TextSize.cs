namespace Engine.Text;

/// <summary>The measured extent of a layout in pixels: widest line, total height, and the number of lines.</summary>
public readonly record struct TextSize(float Width, float Height, int LineCount);
