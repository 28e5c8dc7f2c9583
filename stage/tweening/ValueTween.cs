namespace Stage;

/// <summary>A tween of a value read and written through a getter and a setter, blended by a function of the value type.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T> _subtract;
    private T _start;
    private T _change;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend, Func<T, T, T> add, Func<T, T, T> subtract)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _blend = blend;
        _add = add;
        _subtract = subtract;
        SetDuration(duration);
    }

    private protected override void Begin()
    {
        _start = _getter();
        _change = IsRelative ? _end : _subtract(_end, _start);
    }

    private protected override void Show(float time)
    {
        (int loop, float progress) = Place(time);
        T from = _start;
        // Each incremental loop starts where the last one ended.
        if (LoopType == LoopType.Incremental)
            for (int i = 0; i < loop; i++)
                from = _add(from, _change);
        _setter(_blend(from, _add(from, _change), progress));
    }
}
