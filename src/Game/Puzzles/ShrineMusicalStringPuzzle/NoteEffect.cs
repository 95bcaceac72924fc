namespace ShrineMusicalStringPuzzle;

/// <summary>Which of a string's three sounds plays.</summary>
public enum NoteEffect { Normal = 0, Hover = 1, Answer = 2 }
