namespace Stage;

/// <summary>A binary min-heap of (key, value) pairs that keeps its storage between uses.</summary>
internal sealed class MinHeap
{
    private float[] _keys;
    private int[] _values;
    private int _count;

    public MinHeap(int capacity)
    {
        _keys = new float[capacity];
        _values = new int[capacity];
    }

    public void Clear() => _count = 0;

    public void Push(float key, int value)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _values, _count * 2);
        }
        int i = _count++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_keys[parent] <= key)
                break;
            _keys[i] = _keys[parent];
            _values[i] = _values[parent];
            i = parent;
        }
        _keys[i] = key;
        _values[i] = value;
    }

    public bool TryPop(out float key, out int value)
    {
        if (_count == 0)
        {
            key = 0f;
            value = -1;
            return false;
        }
        key = _keys[0];
        value = _values[0];
        float lastKey = _keys[--_count];
        int lastValue = _values[_count];
        int count = _count;
        float[] keys = _keys;
        int[] values = _values;
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count)
                break;
            // The right child wins only when strictly smaller, chosen without a jump. Slot `count` still holds the
            // last key, so a right child one past the end compares as the last key and ends the walk there, as the
            // left child alone would.
            child += keys[child + 1] < keys[child] ? 1 : 0;
            if (keys[child] >= lastKey)
                break;
            keys[i] = keys[child];
            values[i] = values[child];
            i = child;
        }
        _keys[i] = lastKey;
        _values[i] = lastValue;
        return true;
    }
}
