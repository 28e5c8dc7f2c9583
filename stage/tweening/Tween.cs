namespace Stage;

/// <summary>
/// A change of a value over time, run by the <see cref="TweenSystem"/> after the frame's routines. A tween made in a
/// frame starts from the value it finds in the next frame's update and moves by game time (or unscaled time); it can
/// wait before it starts, loop, be paused, resumed, completed or killed, and calls back when it starts, updates and
/// completes. A finished tween is forgotten. A tween whose target object has been destroyed ends quietly.
/// </summary>
/// <remarks>Setters return the tween, so that a tween is set up in one chained expression.</remarks>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private bool _started;
    private bool _ticked;
    private bool _completedOnce;
    private bool _failed;

    private protected Tween() { }

    /// <summary>The object the tween changes; when it is destroyed the tween ends without calling back.</summary>
    public EngineObject? Target { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The number of loops, -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How loops after the first play.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing of each loop.</summary>
    public Ease Ease { get; private set; }

    /// <summary>A curve over 0..1 that shapes each loop instead of <see cref="Ease"/>, or null.</summary>
    public AnimationCurve? EaseCurve { get; private set; }

    /// <summary>Whether the end value is taken as a change from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Whether the tween moves by unscaled time, so that it runs on while the game's time is stopped.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whether the tween moves with time (not paused, killed or finished).</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Whether the tween has not been killed or finished.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween reached its end.</summary>
    public bool IsComplete => _completedOnce;

    /// <summary>The sequence the tween belongs to, or null for a tween that runs by itself.</summary>
    public TweenSequence? Sequence { get; internal set; }

    /// <summary>Seconds from the start to the end, delay included; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Sets the seconds of one loop (not negative, 0 for anything unusable).</summary>
    private protected void SetDuration(float seconds) => Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;

    /// <summary>Waits <paramref name="seconds"/> before the first loop.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1 for endless) of the given type.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Shapes each loop by <paramref name="ease"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
        return this;
    }

    /// <summary>Shapes each loop by a curve over 0..1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        EaseCurve = curve;
        return this;
    }

    /// <summary>Takes the end value as a change from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Moves by unscaled time (true) or by game time (false).</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Ends the tween quietly when <paramref name="target"/> is destroyed.</summary>
    public Tween SetTarget(EngineObject? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the first loop starts (after the delay).</summary>
    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> each time the value is set.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the tween reaches its end (also through <see cref="Complete"/>).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the tween is killed or finishes.</summary>
    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (IsActive)
            IsPlaying = false;
        return this;
    }

    /// <summary>Lets a paused tween move on.</summary>
    public Tween Play()
    {
        if (IsActive)
            IsPlaying = true;
        return this;
    }

    /// <summary>Ends the tween: where it is, or at its end (calling back as a finished tween does) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        else
            End();
    }

    /// <summary>Jumps to the end (the end of the current loop for endless loops) and finishes.</summary>
    public void Complete()
    {
        if (!IsActive || TargetGone())
        {
            End();
            return;
        }
        float end = Loops < 0 ? Delay + Duration * (LoopIndex(Elapsed) + 1) : TotalDuration;
        Elapsed = end;
        Render(end);
        if (IsActive)
            Finish();
    }

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds; a finished tween is ended.</summary>
    internal void Advance(float delta)
    {
        if (!IsActive || !IsPlaying)
            return;
        if (TargetGone())
        {
            End();
            return;
        }
        // The first update only reads the start; time counts from the next one.
        if (_ticked)
            Elapsed += delta;
        _ticked = true;
        Render(Elapsed);
        if (IsActive && Elapsed >= TotalDuration)
            Finish();
    }

    /// <summary>Sets what the tween shows at <paramref name="elapsed"/> seconds (delay included).</summary>
    internal void Render(float elapsed)
    {
        if (_failed || elapsed < Delay && !_started)
            return;
        try
        {
            if (!_started)
            {
                _started = true;
                Begin();
                _onStart?.Invoke();
            }
            Show(Math.Max(0f, elapsed - Delay));
            _onUpdate?.Invoke();
        }
        catch (Exception e)
        {
            _failed = true;
            Log.Exception(e, Target);
            End();
        }
        if (!_completedOnce && elapsed >= TotalDuration && !_failed)
        {
            _completedOnce = true;
            Call(_onComplete);
        }
    }

    /// <summary>The loop being played at <paramref name="elapsed"/>.</summary>
    private protected int LoopIndex(float elapsed)
    {
        float t = elapsed - Delay;
        if (Duration <= 0f || t <= 0f)
            return 0;
        int loop = (int)(t / Duration);
        return Loops > 0 ? Math.Min(loop, Loops - 1) : loop;
    }

    /// <summary>The loop being played at <paramref name="time"/> seconds after the delay, and the seconds into it (the end of the last loop past the end).</summary>
    private protected (int Loop, float Local) Split(float time)
    {
        int last = Loops > 0 ? Loops - 1 : 0;
        if (Duration <= 0f)
            return (last, 0f);
        int loop = (int)(time / Duration);
        if (Loops > 0 && loop >= Loops)
            return (last, Duration);
        return (loop, time - loop * Duration);
    }

    /// <summary>The loop and its shaped progress at <paramref name="time"/> seconds after the delay.</summary>
    private protected (int Loop, float Progress) Place(float time)
    {
        (int loop, float local) = Split(time);
        return (loop, Shape(Duration <= 0f ? 1f : local / Duration, loop));
    }

    /// <summary>Progress 0..1 within a loop, backwards on the odd loops of a yoyo, shaped by the ease.</summary>
    private protected float Shape(float t, int loop)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        return EaseCurve is { } curve ? curve.Evaluate(t) : Easing.Evaluate(Ease, t);
    }

    /// <summary>Reads the start value (the tween is starting).</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for <paramref name="time"/> seconds after the delay.</summary>
    private protected abstract void Show(float time);

    private bool TargetGone() => Target is not null && !Target.Exists();

    private void Finish()
    {
        if (!_completedOnce)
        {
            _completedOnce = true;
            Call(_onComplete);
        }
        End();
    }

    private void End()
    {
        if (!IsActive)
            return;
        IsActive = false;
        IsPlaying = false;
        if (!TargetGone())
            Call(_onKill);
    }

    private void Call(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, Target);
        }
    }
}
