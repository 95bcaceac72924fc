namespace SpinningThreadPuzzle;

/// <summary>Where the spinning-thread game is: waiting, turning, failed or won.</summary>
public enum GameLoop { Init = 0, WheelSpinning = 1, Failed = 3, Victory = 4 }
