namespace Engine.Text;

/// <summary>
/// How a layout breaks and places its lines. <see cref="MaxWidth"/> is in pixels (0 or less: lines break
/// only at line feeds); <see cref="LineSpacing"/> multiplies each line's height (0 or less reads as 1).
/// </summary>
public readonly record struct TextLayoutOptions(float MaxWidth = 0f, TextAlignment Alignment = TextAlignment.Left, float LineSpacing = 1f)
{
    internal float Spacing => LineSpacing > 0f ? LineSpacing : 1f;
}
