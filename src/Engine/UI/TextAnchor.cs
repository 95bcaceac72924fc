namespace Engine.UI;

/// <summary>Where content sits inside a box: text alignment and layout groups' child alignment.</summary>
public enum TextAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
