namespace Stage;

/// <summary>
/// An ordered list of components that tolerates adds and removes while it is being walked: a removed entry
/// leaves a hole that is closed when the walk ends, and entries added during a walk are first visited by the next walk.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> _items = new();
    private int _walking;
    private bool _hasHoles;

    public int Count => _items.Count;

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        int index = _items.IndexOf(component);
        if (index < 0)
            return;
        if (_walking > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
            _items.RemoveAt(index);
    }

    /// <summary>Starts a walk; returns how many entries it covers.</summary>
    public int BeginWalk()
    {
        _walking++;
        return _items.Count;
    }

    /// <summary>The entry at <paramref name="index"/>, or null where one was removed.</summary>
    public Component? this[int index] => _items[index];

    public void EndWalk()
    {
        if (--_walking == 0 && _hasHoles)
        {
            _items.RemoveAll(c => c is null);
            _hasHoles = false;
        }
    }

    public void Clear() => _items.Clear();
}
