using System.Collections;

/// <summary>
/// Walks a <see cref="PairList{TKey,TValue}"/> from the front, handing out live views. It keeps no record of
/// changes: pairs appended during a walk are visited, and removing the current pair passes over the next one.
/// </summary>
public class PairListEnum<TKey, TValue>(PairList<TKey, TValue> list) : IEnumerator
{
    public PairList<TKey, TValue> _List_ = list;
    private int position = -1;

    /// <summary>Steps on (also past the end) and answers whether the position is below the table's count now.</summary>
    public bool MoveNext() => ++position < _List_.Count;

    /// <summary>A new view at the current position.</summary>
    public Pair<TKey, TValue> Current => new(_List_, position);

    object IEnumerator.Current => Current;

    /// <summary>Back before the first pair.</summary>
    public void Reset() => position = -1;
}
