namespace Engine.Text;

/// <summary>Where each line sits across the layout's width.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
