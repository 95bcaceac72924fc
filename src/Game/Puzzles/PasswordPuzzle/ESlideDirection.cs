namespace PasswordPuzzle;

/// <summary>Which way a reel turns.</summary>
public enum ESlideDirection
{
    Horizon = 0,
    Vertical = 1,
}
