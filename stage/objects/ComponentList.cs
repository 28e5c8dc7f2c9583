using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// An ordered list of components that tolerates adds and removes while it is being walked. Each component keeps
/// its place in every list it is on, so adding and removing take constant time: a removed entry leaves a hole that
/// is closed once the walk ends (or once holes fill half the list), and entries added during a walk are first
/// visited by the next walk.
/// </summary>
internal sealed class ComponentList
{
    /// <summary>How many lists a component can be on at once (the lists of <see cref="World"/>).</summary>
    public const int Kinds = 7;

    private readonly int _kind;
    private Component?[] _items = new Component?[16];
    private int _count;
    private int _holes;
    private int _walking;

    /// <param name="kind">Which of the component's places this list uses, 0 to <see cref="Kinds"/> - 1.</param>
    public ComponentList(int kind) => _kind = kind;

    /// <summary>The number of entries, holes included.</summary>
    public int Count => _count;

    public void Add(Component component)
    {
        ref int place = ref component._listPlaces[_kind];
        if (place != 0)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        _items[_count++] = component;
        place = _count; // one past the index, so that 0 means "not listed"
    }

    public void Remove(Component component)
    {
        ref int place = ref component._listPlaces[_kind];
        if (place == 0)
            return;
        _items[place - 1] = null;
        place = 0;
        _holes++;
        if (_walking == 0 && _holes * 2 > _count)
            Compact();
    }

    /// <summary>Starts a walk; returns how many entries it covers.</summary>
    public int BeginWalk()
    {
        _walking++;
        return _count;
    }

    /// <summary>The entry at <paramref name="index"/>, or null where one was removed.</summary>
    public Component? this[int index] => _items[index];

    public void EndWalk()
    {
        if (--_walking == 0 && _holes > 0)
            Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            Component? c = _items[i];
            if (c is null)
                continue;
            _items[kept++] = c;
            c._listPlaces[_kind] = kept;
        }
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }
}

/// <summary>A component's place on each of the lists of <see cref="World"/>: one past its index, 0 when it is not listed.</summary>
[InlineArray(ComponentList.Kinds)]
internal struct ComponentListPlaces
{
    private int _first;
}
