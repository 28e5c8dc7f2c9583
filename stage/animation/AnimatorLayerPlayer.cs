namespace Stage;

/// <summary>
/// Runs one layer of an animator: the current state, and during a cross-fade the state faded to. Two playbacks are
/// kept and swapped, so that playing and fading allocate nothing.
/// </summary>
internal sealed class AnimatorLayerPlayer
{
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    private AnimatorStatePlayback _current;
    private AnimatorStatePlayback _next;
    private float _fadeElapsed;
    private float _fadeDuration;

    public AnimatorLayerPlayer(Animator owner, AnimatorLayer layer, int index)
    {
        Layer = layer;
        Index = index;
        _current = new AnimatorStatePlayback(owner, index);
        _next = new AnimatorStatePlayback(owner, index);
        foreach (AnimatorState state in layer.States)
            if (state is not null && !string.IsNullOrEmpty(state.Name))
            {
                _byName.TryAdd(state.Name, state);
                _byHash.TryAdd(StableHash.Of(state.Name), state);
            }
        Weight = index == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f);
        AnimatorState? first = Find(layer.DefaultState) ?? layer.States.Find(s => s is not null);
        if (first is not null)
            PlayNow(first, 0f);
    }

    public AnimatorLayer Layer { get; }

    public int Index { get; }

    /// <summary>The layer's share of the pose; the first layer's stays 1.</summary>
    public float Weight { get; set; }

    /// <summary>Whether the layer has a state at all.</summary>
    public bool HasState { get; private set; }

    public bool InTransition { get; private set; }

    public AnimatorStatePlayback Current => _current;

    public AnimatorStatePlayback Next => _next;

    /// <summary>How far the cross-fade has come, 0..1.</summary>
    public float FadeProgress => InTransition ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 0f;

    public AnimatorState? Find(string? name) => name is not null && _byName.TryGetValue(name, out AnimatorState? state) ? state : null;

    public AnimatorState? Find(int nameHash) => _byHash.TryGetValue(nameHash, out AnimatorState? state) ? state : null;

    public void PlayNow(AnimatorState state, float normalizedTime)
    {
        InTransition = false;
        HasState = true;
        _current.Start(state, normalizedTime);
    }

    /// <summary>Fades to <paramref name="state"/>; a fade under way is cut short and its target becomes the state faded from.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedTime)
    {
        if (!(seconds > 0f) || !HasState)
        {
            PlayNow(state, normalizedTime);
            return;
        }
        if (InTransition)
            (_current, _next) = (_next, _current);
        _next.Start(state, normalizedTime);
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
        InTransition = true;
    }

    /// <summary>Moves the layer on by <paramref name="delta"/> seconds of animator time, then takes the first transition that passes.</summary>
    public void Step(float delta, Animator animator)
    {
        if (!HasState)
            return;
        _current.Advance(delta);
        if (InTransition)
        {
            _next.Advance(delta);
            _fadeElapsed += MathF.Abs(delta);
            if (_fadeElapsed >= _fadeDuration)
            {
                (_current, _next) = (_next, _current);
                InTransition = false;
            }
        }
        if (!InTransition)
            TakeTransition(animator);
    }

    // Transitions from any state go first; one of them does not restart the state playing unless it may.
    private void TakeTransition(Animator animator)
    {
        if (Layer.AnyStateTransitions is { } any && TryTransitions(any, animator, fromAnyState: true))
            return;
        TryTransitions(_current.State.Transitions, animator, fromAnyState: false);
    }

    private bool TryTransitions(List<AnimatorTransition> transitions, Animator animator, bool fromAnyState)
    {
        foreach (AnimatorTransition transition in transitions)
        {
            if (transition is null || !Passes(transition, animator))
                continue;
            if (Find(transition.Destination) is not { } destination)
            {
                animator.ReportUnknownState(transition.Destination, Index);
                continue;
            }
            if (fromAnyState && destination == _current.State && !transition.CanTransitionToSelf)
                continue;
            foreach (AnimatorCondition condition in transition.Conditions)
                if (condition is not null)
                    animator.ConsumeTrigger(condition.Parameter);
            CrossFade(destination, transition.Duration, 0f);
            return true;
        }
        return false;
    }

    private bool Passes(AnimatorTransition transition, Animator animator)
    {
        bool any = transition.HasExitTime;
        if (transition.HasExitTime && _current.NormalizedTime < transition.ExitTime)
            return false;
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            if (condition is null)
                continue;
            any = true;
            if (!animator.TryGetValue(condition.Parameter, out double value) || !condition.Holds(value))
                return false;
        }
        return any;
    }
}
