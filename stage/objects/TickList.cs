namespace Stage;

/// <summary>
/// The active components a subsystem moves on once per frame. Each is listed once, joining and leaving in constant
/// time; a walk goes over a copy, so a component may join or leave the list while the others are being moved.
/// </summary>
internal sealed class TickList<T> where T : Component
{
    private readonly OrderedSet<T> _items = new();
    private readonly List<T> _walk = new();

    /// <summary>The listed components.</summary>
    public IReadOnlyList<T> Items => _items;

    public void Add(T item) => _items.Add(item);

    public void Remove(T item) => _items.Remove(item);

    /// <summary>Calls <paramref name="tick"/> with <paramref name="delta"/> for each listed component still active and enabled.</summary>
    public void Tick(float delta, Action<T, float> tick)
    {
        _items.CopyTo(_walk);
        foreach (T item in _walk)
            if (item.IsActiveAndEnabled)
                tick(item, delta);
    }
}
