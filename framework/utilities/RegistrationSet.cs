namespace Tale;

/// <summary>
/// An unordered set of registered scene objects. Membership tests are constant-time; walking it with
/// <c>foreach</c> allocates nothing and tolerates members being added or removed during the walk
/// (removed members are skipped, added ones are first visited by the next walk).
/// </summary>
public sealed class RegistrationSet<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _walking;
    private bool _hasHoles;

    /// <summary>The number of members.</summary>
    public int Count => _index.Count;

    /// <summary>Whether <paramref name="item"/> is a member.</summary>
    public bool Contains(T? item) => item is not null && _index.ContainsKey(item);

    /// <summary>Adds a member; false when it was already one.</summary>
    internal bool Add(T item)
    {
        if (_index.ContainsKey(item))
            return false;
        _index[item] = _items.Count;
        _items.Add(item);
        return true;
    }

    /// <summary>Removes a member; false when it was none.</summary>
    internal bool Remove(T item)
    {
        if (!_index.Remove(item, out int at))
            return false;
        if (_walking > 0)
        {
            _items[at] = null;
            _hasHoles = true;
            return true;
        }
        int last = _items.Count - 1;
        T? moved = _items[last];
        _items[at] = moved;
        _items.RemoveAt(last);
        if (at != last && moved is not null)
            _index[moved] = at;
        return true;
    }

    /// <summary>Removes every member.</summary>
    internal void Clear()
    {
        _index.Clear();
        if (_walking > 0)
        {
            for (int i = 0; i < _items.Count; i++)
                _items[i] = null;
            _hasHoles = true;
        }
        else
            _items.Clear();
    }

    /// <summary>Starts an allocation-free walk over the members.</summary>
    public Enumerator GetEnumerator() => new(this);

    private void EndWalk()
    {
        if (--_walking > 0 || !_hasHoles)
            return;
        _items.RemoveAll(static i => i is null);
        for (int i = 0; i < _items.Count; i++)
            _index[_items[i]!] = i;
        _hasHoles = false;
    }

    /// <summary>A walk over the members present when it began.</summary>
    public struct Enumerator : IDisposable
    {
        private readonly RegistrationSet<T> _set;
        private readonly int _count;
        private int _at;

        internal Enumerator(RegistrationSet<T> set)
        {
            _set = set;
            set._walking++;
            _count = set._items.Count;
            _at = -1;
            Current = null!;
        }

        /// <summary>The member reached.</summary>
        public T Current { get; private set; }

        /// <summary>Moves to the next member still present.</summary>
        public bool MoveNext()
        {
            while (++_at < _count)
            {
                T? item = _set._items[_at];
                if (item is not null)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        /// <summary>Ends the walk.</summary>
        public void Dispose() => _set?.EndWalk();
    }
}
