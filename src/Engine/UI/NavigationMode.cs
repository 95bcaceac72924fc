namespace Engine.UI;

/// <summary>How a selectable finds its neighbours: none, automatically along one or both axes, or explicit targets.</summary>
[Flags]
public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
