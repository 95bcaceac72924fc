namespace Tarnwick.BrenholtEngine;

public partial class UIEventButton
{
    /// <summary>Which pad moves play the hover sound.</summary>
    public enum MoveSoundType
    {
        None = 0,
        AllDirection = 10,
        Horizontal = 20,
        Vertical = 30,
    }
}
