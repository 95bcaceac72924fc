namespace ElementCrush;

/// <summary>The battle's state: in Tutorial a lesson runs and dragging is refused.</summary>
public enum ElementCrushStatus
{
    Init = 0, Tutorial = 2,
}
