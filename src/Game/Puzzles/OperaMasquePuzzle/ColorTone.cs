using Engine.Maths;

namespace OperaMasquePuzzle;

/// <summary>A row of the mixing table: a combination of base colours and the colour it makes.</summary>
[Serializable]
public class ColorTone
{
    public List<MasqueColorBase> colorStack = [];
    public Color color = Color.White;

    /// <summary>Whether two combinations hold the same base colours, in any order.</summary>
    public static bool SameSet(IReadOnlyList<MasqueColorBase> a, IReadOnlyList<MasqueColorBase> b)
    {
        if (a.Count != b.Count) return false;
        Span<int> x = stackalloc int[a.Count], y = stackalloc int[b.Count];
        for (int i = 0; i < a.Count; i++)
        {
            x[i] = (int)a[i];
            y[i] = (int)b[i];
        }
        x.Sort();
        y.Sort();
        return x.SequenceEqual(y);
    }
}
