using System.Collections;

/// <summary>
/// An ordered table of key and value pairs in two parallel public lists, stored as they are. Duplicate keys are
/// allowed; every search scans from the front and the first match wins. A lookup through an absent key or value
/// reads position -1 and fails as an out-of-range error before the table changes.
/// </summary>
/// <remarks>
/// Where the key and value types are the same, the key and value forms of <c>Get</c> and <c>FindAll</c> are told
/// apart by naming the argument (<c>Get(value: v)</c>, <c>FindAll(valuePredicate: f)</c>) or by <see cref="GetKey"/>.
/// </remarks>
public class PairList<TKey, TValue> : IEnumerable
{
    public List<TKey> _Keys_ = [];
    public List<TValue> _Values_ = [];

    public PairList() { }

    /// <summary>Takes the two lists as its own, without copying or comparing their lengths.</summary>
    public PairList(List<TKey> keys, List<TValue> values)
    {
        _Keys_ = keys;
        _Values_ = values;
    }

    /// <summary>New copies of the other table's lists; the elements themselves are shared.</summary>
    public PairList(PairList<TKey, TValue> list)
    {
        _Keys_ = [.. list._Keys_];
        _Values_ = [.. list._Values_];
    }

    /// <summary>A table over new copies of both lists.</summary>
    public PairList<TKey, TValue> Clone() => new(this);

    /// <summary>The number of keys.</summary>
    public int Count => _Keys_.Count;

    /// <summary>The values in pair order (the list itself).</summary>
    public List<TValue> Values => _Values_;

    /// <summary>The number of keys.</summary>
    public int CountKeys() => _Keys_.Count;

    /// <summary>Appends the pair, also when the key is present.</summary>
    public void Add(TKey key, TValue value)
    {
        _Keys_.Add(key);
        _Values_.Add(value);
    }

    /// <summary>Appends the pair and answers true when the key is absent; otherwise changes nothing.</summary>
    public bool AddNew(TKey key, TValue value)
    {
        if (ContainsKey(key)) return false;
        Add(key, value);
        return true;
    }

    /// <summary>Replaces the value of the first pair with that key, keeping its position, or appends the pair.</summary>
    public void AddOrReplace(TKey key, TValue value)
    {
        int i = _Keys_.IndexOf(key);
        if (i >= 0)
        {
            _Values_[i] = value;
            return;
        }
        Add(key, value);
    }

    /// <summary>Removes the first pair with that key; an absent key changes nothing.</summary>
    public void Remove(TKey key)
    {
        int i = _Keys_.IndexOf(key);
        if (i < 0) return;
        _Values_.RemoveAt(i);
        _Keys_.RemoveAt(i);
    }

    /// <summary>Removes the first pair with that value; an absent value changes nothing.</summary>
    public void RemovePairFor(TValue value)
    {
        int i = _Values_.IndexOf(value);
        if (i < 0) return;
        _Values_.RemoveAt(i);
        _Keys_.RemoveAt(i);
    }

    /// <summary>Removes the pair at a position both lists hold; past the end nothing changes; a negative position is out of range.</summary>
    public void RemoveAt(int position)
    {
        if (position < 0) throw new ArgumentOutOfRangeException(nameof(position));
        if (position >= _Keys_.Count || position >= _Values_.Count) return;
        _Values_.RemoveAt(position);
        _Keys_.RemoveAt(position);
    }

    /// <summary>Empties both lists; the lists themselves stay.</summary>
    public void Clear()
    {
        _Keys_.Clear();
        _Values_.Clear();
    }

    /// <summary>The value of the first pair with that key; an absent key is an out-of-range error.</summary>
    public TValue Get(TKey key) => _Values_[_Keys_.IndexOf(key)];

    /// <summary>The value of the first pair with that key; an absent key is an out-of-range error.</summary>
    public TValue GetValue(TKey key) => Get(key);

    /// <summary>The key of the first pair with that value; an absent value is an out-of-range error.</summary>
    public TKey Get(TValue value, bool byValue = true) => _Keys_[_Values_.IndexOf(value)];

    /// <summary>The key of the first pair with that value; an absent value is an out-of-range error.</summary>
    public TKey GetKey(TValue value) => _Keys_[_Values_.IndexOf(value)];

    /// <summary>Whether any pair has that key (the type's own equality: text is ordinal).</summary>
    public bool ContainsKey(TKey key) => _Keys_.IndexOf(key) >= 0;

    /// <summary>Whether any pair has that value.</summary>
    public bool ContainsValue(TValue value) => _Values_.IndexOf(value) >= 0;

    /// <summary>The value of the first pair with the key; writing never appends, and an absent key is an out-of-range error.</summary>
    public TValue this[TKey key]
    {
        get => Get(key);
        set => _Values_[_Keys_.IndexOf(key)] = value;
    }

    /// <summary>
    /// Reading gives a new view at the position, whether or not it exists. Writing copies a view's key, then its
    /// value, into a position both lists hold; past the end nothing changes; a negative position is out of range.
    /// </summary>
    public Pair<TKey, TValue> this[int position]
    {
        get => new(this, position);
        set
        {
            if (position < 0) throw new ArgumentOutOfRangeException(nameof(position));
            if (position >= _Keys_.Count || position >= _Values_.Count) return;
            _Keys_[position] = value.Key;
            _Values_[position] = value.Value;
        }
    }

    /// <summary>A view for each position whose key satisfies the predicate, in position order.</summary>
    public List<Pair<TKey, TValue>> FindAll(Func<TKey, bool> keyPredicate)
    {
        var found = new List<Pair<TKey, TValue>>();
        for (int i = 0; i < _Keys_.Count; i++)
            if (keyPredicate(_Keys_[i])) found.Add(new(this, i));
        return found;
    }

    /// <summary>A view for each position whose value satisfies the predicate, in position order.</summary>
    public List<Pair<TKey, TValue>> FindAll(Func<TValue, bool> valuePredicate, bool byValue = true)
    {
        var found = new List<Pair<TKey, TValue>>();
        for (int i = 0; i < _Values_.Count; i++)
            if (valuePredicate(_Values_[i])) found.Add(new(this, i));
        return found;
    }

    /// <summary>A view for each position whose key and value satisfy the predicate, in position order.</summary>
    public List<Pair<TKey, TValue>> FindAll(Func<TKey, TValue, bool> pairPredicate)
    {
        var found = new List<Pair<TKey, TValue>>();
        for (int i = 0; i < _Keys_.Count; i++)
            if (pairPredicate(_Keys_[i], _Values_[i])) found.Add(new(this, i));
        return found;
    }

    /// <summary>An enumerator over this table before its first pair.</summary>
    public PairListEnum<TKey, TValue> GetEnumerator() => new(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
