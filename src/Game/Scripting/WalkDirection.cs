namespace OrvenaiLevelScriptSpace;

/// <summary>Which way a scripted walk turns the walker first; <see cref="None"/> keeps its facing.</summary>
public enum WalkDirection
{
    None = -1,
    Left = 0,
    Right = 1,
}
