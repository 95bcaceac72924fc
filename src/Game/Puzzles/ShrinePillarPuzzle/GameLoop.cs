namespace ShrinePillarPuzzle;

/// <summary>The shrine's phase.</summary>
public enum GameLoop { Init = 1, Forging = 2, VictoryCheck = 3, Victory = 4 }
