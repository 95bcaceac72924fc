namespace FourSymbolPuzzle;

/// <summary>The four images a tile can show, by their strength.</summary>
public enum 象
{
    太阳 = 4,
    少阳 = 3,
    少阴 = 2,
    太阴 = 1,
}
