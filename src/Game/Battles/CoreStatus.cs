namespace ElementCrush;

/// <summary>A starter zone's view of its core.</summary>
public enum CoreStatus
{
    Closed = 0, Closing = 1, Opened = 3,
}
