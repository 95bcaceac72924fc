using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A stretch of a layout's text in one style: characters [<see cref="Start"/>, Start + <see cref="Length"/>)
/// of <see cref="TextLayout.Text"/>, or one inline sprite when <see cref="Sprite"/> is set.
/// </summary>
public readonly record struct TextRun(int Start, int Length, TextStyle Style, Sprite? Sprite = null);
