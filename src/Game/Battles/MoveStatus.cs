namespace ElementCrush;

/// <summary>An orb's motion state.</summary>
public enum MoveStatus
{
    Init = 0, Start = 1, Targeting = 2, Returning = 3, Contacting = 4, Discarding = 5, End = 6,
}
