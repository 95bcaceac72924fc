using Engine.Maths;
using Engine.Rendering;

namespace Engine.DevGui;

/// <summary>How a GUI label draws: font size in pixels, text colour, an optional background stretched behind it, tags on or off.</summary>
public sealed class GuiStyle
{
    public float FontSize = 25f;
    public Color TextColor = Color.White;
    public Texture? Background;
    public bool RichText = true;
}
