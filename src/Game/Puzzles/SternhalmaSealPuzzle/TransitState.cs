namespace SternhalmaSealPuzzle;

/// <summary>Whether the board takes moves: open, busy with a swap or a reset, or locked after too many tries.</summary>
public enum TransitState { Available = 0, InTransit = 1, Disabled = 3 }
