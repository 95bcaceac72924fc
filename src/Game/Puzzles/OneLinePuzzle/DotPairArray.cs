namespace OneLinePuzzle;

/// <summary>A segment of the figure between two dots, stored smaller index first so that pairs compare element by element.</summary>
[Serializable]
public class DotPairArray
{
    public int[] dotPair = new int[2];

    public DotPairArray() { }

    public DotPairArray(int a, int b) => dotPair = a <= b ? [a, b] : [b, a];

    /// <summary>The same two dots in the same order.</summary>
    public bool SameAs(DotPairArray other) =>
        dotPair.Length == 2 && other.dotPair.Length == 2 && dotPair[0] == other.dotPair[0] && dotPair[1] == other.dotPair[1];

    /// <summary>Whether the segment ends at this dot.</summary>
    public bool Touches(int index) => dotPair.Length == 2 && (dotPair[0] == index || dotPair[1] == index);

    public override string ToString() => dotPair.Length == 2 ? $"{dotPair[0]}-{dotPair[1]}" : "?";
}
