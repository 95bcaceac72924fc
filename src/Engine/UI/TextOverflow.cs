namespace Engine.UI;

/// <summary>Across the width: wrap lines at the rectangle's edge, or let them run past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Down the height: drop lines that do not fit the rectangle, or draw them past it.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
