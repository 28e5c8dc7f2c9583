using System.Buffers;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// A list of items in memory rented from the shared pool and given back when disposed: for the large lists a load
/// makes and drops (one entry per object or component of a file), which would otherwise land on the large-object
/// heap at every load.
/// </summary>
internal sealed class PooledList<T> : IDisposable
{
    private T[] _items;

    /// <param name="capacity">How many items the list is likely to hold.</param>
    public PooledList(int capacity) => _items = ArrayPool<T>.Shared.Rent(Math.Max(capacity, 4));

    public int Count { get; private set; }

    public ref T this[int index] => ref _items.AsSpan(0, Count)[index];

    /// <summary>The items in order.</summary>
    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Add(T item)
    {
        if (Count == _items.Length)
        {
            T[] larger = ArrayPool<T>.Shared.Rent(_items.Length * 2);
            Items.CopyTo(larger);
            Return();
            _items = larger;
        }
        _items[Count++] = item;
    }

    public void Dispose()
    {
        Return();
        _items = [];
        Count = 0;
    }

    private void Return()
    {
        if (_items.Length > 0)
            ArrayPool<T>.Shared.Return(_items, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
    }
}
