/// <summary>
/// An ordered table of key and value pairs in two parallel public lists; lookup scans from the front and the
/// first match wins. Only the operations the save record needs so far.
/// </summary>
public class PairList<TKey, TValue>
{
    public List<TKey> _Keys_ = [];
    public List<TValue> _Values_ = [];

    /// <summary>The number of keys.</summary>
    public int Count => _Keys_.Count;

    /// <summary>Whether any pair has that key (the key type's own equality; text is ordinal).</summary>
    public bool ContainsKey(TKey key) => _Keys_.IndexOf(key) >= 0;

    /// <summary>Replaces the value of the first pair with that key, keeping its position, or appends the pair.</summary>
    public void AddOrReplace(TKey key, TValue value)
    {
        int i = _Keys_.IndexOf(key);
        if (i >= 0)
        {
            _Values_[i] = value;
            return;
        }
        _Keys_.Add(key);
        _Values_.Add(value);
    }

    /// <summary>The value of the first pair with that key; an absent key is an out-of-range error.</summary>
    public TValue GetValue(TKey key) => _Values_[_Keys_.IndexOf(key)];

    /// <summary>Empties both lists; the lists themselves stay.</summary>
    public void Clear()
    {
        _Keys_.Clear();
        _Values_.Clear();
    }
}
