namespace Engine.UI;

/// <summary>A selectable's navigation: its mode and, for explicit mode, the target in each direction.</summary>
public record struct Navigation(NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null, Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    public static Navigation Default => new(NavigationMode.Automatic);
}
