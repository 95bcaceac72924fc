namespace SternhalmaSealPuzzle;

/// <summary>The element on a talisman; 极 is the blank balance piece.</summary>
public enum HalmaType { 极 = 0, 金 = 1, 木 = 2, 水 = 3, 火 = 4, 土 = 5 }
