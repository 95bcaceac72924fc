namespace SternhalmaSealPuzzle;

/// <summary>How a talisman is shown.</summary>
public enum FuState { Idle = 0, Ready = 1, Hover = 2, Pressed = 3, Transit = 4, Done = 10 }
