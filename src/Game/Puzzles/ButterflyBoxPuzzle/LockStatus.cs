namespace ButterflyBoxPuzzle;

/// <summary>A panel's lock: it goes from <see cref="Lock"/> to <see cref="Unlock"/> once and never back.</summary>
public enum LockStatus
{
    Lock = 0,
    Unlock = 1,
}
