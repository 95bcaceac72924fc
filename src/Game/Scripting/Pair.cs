/// <summary>
/// A live view of one position of a <see cref="PairList{TKey,TValue}"/>: it holds no key or value of its own, so
/// it shows whatever pair is at its position when it is read.
/// </summary>
public class Pair<TKey, TValue>(PairList<TKey, TValue> list, int index)
{
    private readonly PairList<TKey, TValue> List = list;
    private readonly int Index = index;

    /// <summary>The key at the viewed position; a position the list lacks is an out-of-range error.</summary>
    public TKey Key
    {
        get => List._Keys_[Index];
        set => List._Keys_[Index] = value;
    }

    /// <summary>The value at the viewed position; a position the list lacks is an out-of-range error.</summary>
    public TValue Value
    {
        get => List._Values_[Index];
        set => List._Values_[Index] = value;
    }
}
