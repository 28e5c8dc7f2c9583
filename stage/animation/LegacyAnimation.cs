namespace Stage;

/// <summary>
/// Plays animation clips on its object's hierarchy by name. Each added clip gets an <see cref="AnimationState"/>;
/// the states that play are moved on and mixed into the transforms once a frame, after the frame's routines.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly List<AnimationState> _states = new();
    private readonly List<(IPoseSource Source, float Time)> _samples = new();
    private readonly List<AnimationState> _ending = new();
    private readonly PoseMixer _mixer = new();

    /// <summary>What the states do past the ends of their clips when neither the state nor the clip says.</summary>
    public AnimationWrapMode WrapMode = AnimationWrapMode.Default;

    /// <summary>The states, in the order their clips were added.</summary>
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The number of clips added.</summary>
    public int ClipCount => _states.Count;

    /// <summary>The state added under <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            foreach (AnimationState state in _states)
                if (state.Name == name)
                    return state;
            return null;
        }
    }

    /// <summary>
    /// Adds <paramref name="clip"/> under <paramref name="name"/>, stopped and with no weight. A name already in use
    /// keeps its state, which plays the given clip from then on.
    /// </summary>
    public void AddClip(AnimationClip? clip, string name)
    {
        if (!clip.Exists() || name is null)
            return;
        if (this[name] is { } existing)
        {
            existing.Clip = clip;
            return;
        }
        _states.Add(new AnimationState(this, clip, name));
    }

    /// <summary>Removes the clip added under <paramref name="name"/> and its state; the transforms keep their pose.</summary>
    public void RemoveClip(string name)
    {
        int index = _states.FindIndex(s => s.Name == name);
        if (index < 0)
            return;
        _states.RemoveAt(index);
    }

    /// <summary>Plays the named state at once at full weight and stops the others on its layer; false when there is no such state.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
            return false;
        foreach (AnimationState other in _states)
            if (other != state && other.Layer == state.Layer)
                other.Stop();
        state.StartPlaying();
        state.Weight = 1f;
        return true;
    }

    /// <summary>
    /// Fades the named state in to full weight over <paramref name="fadeLength"/> seconds while the others on its layer
    /// fade out and stop; no fade time plays it at once.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!(fadeLength > 0f))
        {
            Play(name);
            return;
        }
        if (this[name] is not { } state)
            return;
        foreach (AnimationState other in _states)
            if (other != state && other.Layer == state.Layer && other.Enabled)
                other.FadeTo(0f, fadeLength, stopWhenFaded: true);
        state.StartPlaying();
        state.FadeTo(1f, fadeLength, stopWhenFaded: false);
    }

    /// <summary>
    /// Fades the named state to <paramref name="targetWeight"/> over <paramref name="fadeLength"/> seconds, leaving the
    /// other states alone; a state faded to 0 stops. No fade time sets the weight at once.
    /// </summary>
    public void Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        if (this[name] is not { } state)
            return;
        if (!state.Enabled && targetWeight > 0f)
            state.StartPlaying();
        if (!(fadeLength > 0f))
        {
            if (targetWeight <= 0f)
                state.Stop();
            else
                state.Weight = targetWeight;
            return;
        }
        state.FadeTo(targetWeight, fadeLength, stopWhenFaded: targetWeight <= 0f);
    }

    /// <summary>Moves the playing states on by <paramref name="delta"/> seconds and poses the hierarchy.</summary>
    internal void Animate(float delta)
    {
        _samples.Clear();
        _ending.Clear();
        foreach (AnimationState state in _states)
        {
            if (!state.Enabled)
                continue;
            float time = state.Advance(delta, out bool ends);
            if (!state.Enabled)
                continue;
            if (ends)
                _ending.Add(state);
            if (state.WeightValue > 0f)
                InsertByLayer(state, time);
        }
        if (_samples.Count > 0)
            _mixer.Apply(Transform, _samples);
        foreach (AnimationState state in _ending)
            state.Stop();
    }

    // Highest layer first; states of one layer keep the order they were added in.
    private void InsertByLayer(AnimationState state, float time)
    {
        int at = _samples.Count;
        while (at > 0 && _samples[at - 1].Source.Layer < state.Layer)
            at--;
        _samples.Insert(at, (state, time));
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<AnimationSystem>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.GetSystem<AnimationSystem>().Unregister(this);
}
