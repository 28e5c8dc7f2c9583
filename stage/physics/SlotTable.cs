namespace Stage;

/// <summary>Items kept at stable indices (slots) that trees and contact pairs refer to; freed slots are reused.</summary>
internal sealed class SlotTable<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly List<int> _free = new();

    /// <summary>The number of slots, empty ones included.</summary>
    public int Count => _items.Count;

    /// <summary>The number of slots in use.</summary>
    public int LiveCount => _items.Count - _free.Count;

    /// <summary>The item in a slot, or null for an empty one.</summary>
    public T? this[int slot] => _items[slot];

    /// <summary>Puts <paramref name="item"/> in a free slot and returns that slot.</summary>
    public int Add(T item)
    {
        if (_free.Count == 0)
        {
            _items.Add(item);
            return _items.Count - 1;
        }
        int slot = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        _items[slot] = item;
        return slot;
    }

    /// <summary>Empties a slot for reuse.</summary>
    public void Remove(int slot)
    {
        _items[slot] = null;
        _free.Add(slot);
    }

    /// <summary>Empties every slot.</summary>
    public void Clear()
    {
        _items.Clear();
        _free.Clear();
    }

    /// <summary>Walks every slot, empty ones as null, without allocating.</summary>
    public List<T?>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
