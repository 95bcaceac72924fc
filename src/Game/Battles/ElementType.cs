namespace ElementCrush;

/// <summary>The element of a core or an orb.</summary>
public enum ElementType
{
    风 = 3, 火 = 4, 雷 = 5,
}
