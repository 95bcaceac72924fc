namespace OneLinePuzzle;

/// <summary>Whether a dot is on the stroke.</summary>
public enum HitStatus
{
    idle = 0,
    lit = 1,
}
