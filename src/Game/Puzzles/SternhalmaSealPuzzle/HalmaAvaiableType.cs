namespace SternhalmaSealPuzzle;

/// <summary>Where a talisman may go relative to the blank: a step or a jump up or down the row, or nowhere.</summary>
public enum HalmaAvaiableType { None = 0, 高两位 = 2, 高一位 = 1, 低一位 = -1, 低两位 = -2 }
