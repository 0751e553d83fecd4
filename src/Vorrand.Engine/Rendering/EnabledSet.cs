namespace Vorrand.Engine.Rendering;

/// <summary>
/// The enabled members of one kind of component, for the backend's allocation-free walk. Removal swaps the
/// last member into the hole, so it stays constant time with hundreds of objects falling in.
/// </summary>
internal sealed class EnabledSet<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;

    public EnabledSet(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_getSlot(item) >= 0)
            return;
        _setSlot(item, _items.Count);
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = _getSlot(item);
        if (slot < 0)
            return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        _setSlot(moved, slot);
        _items.RemoveAt(last);
        _setSlot(item, -1);
    }
}
