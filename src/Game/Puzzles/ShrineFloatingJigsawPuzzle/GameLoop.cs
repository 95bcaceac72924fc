namespace ShrineFloatingJigsawPuzzle;

/// <summary>The jigsaw's phase; it is never won into <see cref="Victory"/>: a solved check stays in <see cref="VictoryCheck"/>.</summary>
public enum GameLoop { Init = 1, Turning = 2, VictoryCheck = 3, Victory = 4 }
