using System.Collections;

namespace Stage;

/// <summary>
/// Items in the order they were added, each at most once, with adding, removing and membership in constant time:
/// a removed item leaves a hole, and the next read in order closes every hole in one pass.
/// </summary>
internal sealed class OrderedSet<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    /// <summary>The number of items.</summary>
    public int Count => _items.Count - _holes;

    /// <summary>The item at <paramref name="index"/> in order.</summary>
    public T this[int index]
    {
        get
        {
            Compact();
            return _items[index]!;
        }
    }

    public bool Contains(T item) => _index.ContainsKey(item);

    /// <summary>Adds <paramref name="item"/> at the end; false when it is already there.</summary>
    public bool Add(T item)
    {
        if (!_index.TryAdd(item, _items.Count))
            return false;
        _items.Add(item);
        return true;
    }

    /// <summary>Removes <paramref name="item"/>; false when it is not there.</summary>
    public bool Remove(T item)
    {
        if (!_index.Remove(item, out int index))
            return false;
        _items[index] = null;
        _holes++;
        return true;
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _holes = 0;
    }

    /// <summary>Replaces the content of <paramref name="into"/> with the items in order.</summary>
    public void CopyTo(List<T> into)
    {
        Compact();
        into.Clear();
        foreach (T? item in _items)
            into.Add(item!);
    }

    /// <summary>Walks the items in order without allocating; an item removed meanwhile is passed over.</summary>
    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(_items);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator()
    {
        Compact();
        foreach (T? item in _items)
            yield return item!;
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    /// <summary>Walks the items of a set in order.</summary>
    public struct Enumerator
    {
        private readonly List<T?> _items;
        private int _index;

        internal Enumerator(List<T?> items)
        {
            _items = items;
            _index = -1;
        }

        public readonly T Current => _items[_index]!;

        public bool MoveNext()
        {
            while (++_index < _items.Count)
                if (_items[_index] is not null)
                    return true;
            return false;
        }
    }

    private void Compact()
    {
        if (_holes == 0)
            return;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            T? item = _items[i];
            if (item is null)
                continue;
            _items[kept] = item;
            _index[item] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
