namespace ScalePuzzle;

/// <summary>The steelyard's loop: it runs in <see cref="Start"/> (its first frame) and <see cref="Wait"/>.</summary>
public enum EScalePuzzleGameLoop { Start = 1, Wait = 2, ChangeCenter = 3, AnimationPlaying = 4 }
