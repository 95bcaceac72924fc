namespace ElementCrush;

/// <summary>A core's state.</summary>
public enum TargetStatus
{
    Init = 0, Start = 1, Attacked = 2, Damage = 5,
}
