namespace Stage;

/// <summary>
/// Tweens and callbacks on one timeline: appended one after another, joined to the last appended, or inserted at a time,
/// with intervals between. The sequence plays, loops, pauses and ends as one tween; the tweens in it are moved only by it
/// (each tween keeps its own delay, loops and ease inside its place). A yoyo sequence plays its tweens backwards, later
/// ones first; an incremental sequence restarts. A callback runs when the play head passes its time in either direction.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float At, Tween Tween)> _tweens = new();
    private readonly List<(float At, Action Callback)> _callbacks = new();
    private float _lastStart;
    private int _lastLoop = -1;
    private float _lastTime;

    internal TweenSequence() => SetEase(Ease.Linear);

    /// <summary>Makes an empty sequence that starts with the next frame's update.</summary>
    public static TweenSequence Create()
    {
        var sequence = new TweenSequence();
        StageApp.Current.GetSystem<TweenSystem>().Add(sequence);
        return sequence;
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween, appended: true);

    /// <summary>Adds a tween at the same time as the last one appended.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween, appended: false);

    /// <summary>Adds a tween at <paramref name="time"/> seconds.</summary>
    public TweenSequence Insert(float time, Tween tween) => Insert(time, tween, appended: false);

    /// <summary>Adds a wait after everything so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Seconds(seconds);
        return this;
    }

    /// <summary>Adds a wait before everything so far, moving it all later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        float wait = Seconds(seconds);
        for (int i = 0; i < _tweens.Count; i++)
            _tweens[i] = (_tweens[i].At + wait, _tweens[i].Tween);
        for (int i = 0; i < _callbacks.Count; i++)
            _callbacks[i] = (_callbacks[i].At + wait, _callbacks[i].Callback);
        _lastStart += wait;
        Duration += wait;
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="time"/> seconds.</summary>
    public TweenSequence InsertCallback(float time, Action callback)
    {
        float at = Seconds(time);
        _callbacks.Add((at, callback));
        Duration = MathF.Max(Duration, at);
        return this;
    }

    private static float Seconds(float value) => float.IsFinite(value) ? MathF.Max(0f, value) : 0f;

    private TweenSequence Insert(float time, Tween tween, bool appended)
    {
        if (tween.Sequence is not null || !tween.IsActive || tween == this)
        {
            Log.Warning("A tween can be put in one sequence only, and only while it is active; it was left out.");
            return this;
        }
        StageApp.Current.FindSystem<TweenSystem>()?.Remove(tween);
        tween.Sequence = this;
        if (tween.Loops < 0)
        {
            Log.Warning("A tween with endless loops cannot be part of a sequence; it plays one loop there.");
            tween.SetLoops(1, tween.LoopType);
        }
        float at = Seconds(time);
        if (appended)
            _lastStart = at;
        _tweens.Add((at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    private protected override void Begin() { }

    private protected override void Show(float time)
    {
        (int loop, float local) = Split(time);
        float head = Head(loop, local);
        if (loop != _lastLoop)
        {
            if (_lastLoop >= 0)
                Sweep(_lastTime, Head(_lastLoop, Duration));
            // A new loop that starts from the beginning puts every tween back to its start, later ones first.
            if (LoopType != LoopType.Yoyo && _lastLoop >= 0)
            {
                for (int i = _tweens.Count - 1; i >= 0; i--)
                    if (_tweens[i].Tween.IsActive)
                        _tweens[i].Tween.Render(0f);
            }
            _lastTime = Head(loop, 0f);
            _lastLoop = loop;
        }
        Sweep(_lastTime, head);
        _lastTime = head;
    }

    /// <summary>The play head on the timeline at <paramref name="local"/> seconds into a loop: backwards on the odd loops of a yoyo, shaped by the ease.</summary>
    private float Head(int loop, float local) => Duration <= 0f ? 0f : Shape(local / Duration, loop) * Duration;

    /// <summary>Moves the play head from <paramref name="from"/> to <paramref name="to"/>: tweens it reaches or passes are shown there, callbacks it passes run.</summary>
    private void Sweep(float from, float to)
    {
        bool forward = to >= from;
        for (int k = 0; k < _tweens.Count; k++)
        {
            (float at, Tween tween) = _tweens[forward ? k : _tweens.Count - 1 - k];
            if (!tween.IsActive)
                continue;
            float end = at + tween.TotalDuration;
            bool inside = to >= at && to <= end;
            bool passed = forward ? from < end && to > end : from > at && to < at;
            if (inside || passed)
                tween.Render(Math.Clamp(to - at, 0f, tween.TotalDuration));
        }
        for (int k = 0; k < _callbacks.Count; k++)
        {
            (float at, Action callback) = _callbacks[k];
            bool crossed = forward ? at > from && at <= to || (at == 0f && from == 0f && to > 0f) : at < from && at >= to;
            if (!crossed)
                continue;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e, Target);
            }
        }
    }
}
