using System.Collections;

namespace Stage;

/// <summary>Something kept in a <see cref="PlacedList{T}"/>, which it tells where it stands.</summary>
internal interface IPlaced
{
    /// <summary>One past the item's index in its list (0 when it is in none); only the list writes it.</summary>
    ref int Place { get; }
}

/// <summary>
/// Items in order, each knowing its place: the children of a transform, the root objects of a scene, the renderers
/// drawn. Removing one takes constant time: it leaves a hole, and the next read in order closes every hole in one
/// pass, so removing many at once costs one pass instead of one per item.
/// </summary>
internal sealed class PlacedList<T> : IReadOnlyList<T> where T : class, IPlaced
{
    // Most transforms never have children, so the first item makes the room.
    private T?[] _items = [];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    /// <summary>Makes room for <paramref name="more"/> items beyond those held, so that adding them allocates nothing.</summary>
    public void Reserve(int more)
    {
        Compact();
        if (_count + more > _items.Length)
            Array.Resize(ref _items, _count + more);
    }

    public T this[int index]
    {
        get
        {
            Compact();
            if ((uint)index >= (uint)_count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index]!;
        }
    }

    public void Add(T item)
    {
        if (_count == _items.Length)
        {
            Compact();
            if (_count == _items.Length)
                Array.Resize(ref _items, Math.Max(4, _count * 2));
        }
        _items[_count++] = item;
        item.Place = _count;
    }

    /// <summary>True when <paramref name="item"/> is in this list.</summary>
    public bool Contains(T item)
    {
        int index = item.Place - 1;
        return index >= 0 && index < _count && _items[index] == item;
    }

    /// <summary>Takes <paramref name="item"/> out; false when it is not in this list.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item))
            return false;
        _items[item.Place - 1] = null;
        item.Place = 0;
        _holes++;
        return true;
    }

    /// <summary>The index of <paramref name="item"/> among the items, or -1.</summary>
    public int IndexOf(T item)
    {
        Compact();
        return Contains(item) ? item.Place - 1 : -1;
    }

    /// <summary>Puts <paramref name="item"/>, which must be in no list, at <paramref name="index"/> (clamped).</summary>
    public void Insert(int index, T item)
    {
        Add(item);
        Compact();
        index = Math.Clamp(index, 0, _count - 1);
        for (int i = _count - 1; i > index; i--)
        {
            _items[i] = _items[i - 1];
            _items[i]!.Place = i + 1;
        }
        _items[index] = item;
        item.Place = index + 1;
    }

    public T[] ToArray()
    {
        Compact();
        return _items.AsSpan(0, _count).ToArray()!;
    }

    /// <summary>Walks the items in order without allocating; an item removed meanwhile is passed over.</summary>
    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator()
    {
        foreach (T item in this)
            yield return item;
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    private void Compact()
    {
        if (_holes == 0)
            return;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            T? item = _items[i];
            if (item is null)
                continue;
            _items[kept++] = item;
            item.Place = kept;
        }
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }

    /// <summary>Walks the items of a list in order.</summary>
    public struct Enumerator
    {
        private readonly PlacedList<T> _list;
        private int _index;

        internal Enumerator(PlacedList<T> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly T Current => _list._items[_index]!;

        public bool MoveNext()
        {
            while (++_index < _list._count)
                if (_list._items[_index] is not null)
                    return true;
            return false;
        }
    }
}
