namespace OrvenaiUI;

/// <summary>The order of a notebook section's known list.</summary>
public enum EntrySortType
{
    AcquireOrder = 0,
    ItemIDOrder = 1,
}
