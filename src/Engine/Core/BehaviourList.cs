namespace Engine.Core;

/// <summary>
/// The behaviours that take part in one phase, sorted by execution order and then by the order they joined.
/// Joins wait in a side list until the next run, and leaves only blank a slot, so a callback may enable or
/// disable others while the list runs.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private readonly List<Behaviour> _pending = [];
    private int _holes;

    public int Count => _items.Count - _holes + _pending.Count;

    public void Add(Behaviour b) => _pending.Add(b);

    public void Remove(Behaviour b)
    {
        int i = _pending.IndexOf(b);
        if (i >= 0)
        {
            _pending.RemoveAt(i);
            return;
        }
        i = _items.IndexOf(b);
        if (i < 0) return;
        _items[i] = null;
        _holes++;
    }

    /// <summary>Folds in joins and closes holes; call before walking the list with <see cref="this[int]"/>.</summary>
    public int Prepare()
    {
        if (_holes > 0)
        {
            _items.RemoveAll(static b => b is null);
            _holes = 0;
        }
        foreach (var b in _pending) Insert(b);
        _pending.Clear();
        return _items.Count;
    }

    public Behaviour? this[int index] => _items[index];

    private void Insert(Behaviour b)
    {
        int order = b._type.Order;
        int hi = _items.Count;
        // Most joins land at the end of their order group; search from the back.
        while (hi > 0 && _items[hi - 1]!._type.Order > order) hi--;
        _items.Insert(hi, b);
    }
}
