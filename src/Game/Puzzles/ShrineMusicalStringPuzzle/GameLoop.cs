namespace ShrineMusicalStringPuzzle;

/// <summary>The altar's phase; the strings take input only up to <see cref="ClickString"/>.</summary>
public enum GameLoop { Init = 1, ClickString = 2, VictoryCheckAnimation = 3, Victory = 4, InputDisable = 5, FirstTimeAnswer = 10, Answer = 11 }
