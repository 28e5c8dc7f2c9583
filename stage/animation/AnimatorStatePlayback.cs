namespace Stage;

/// <summary>
/// The playing of one state on one animator layer: its normalised time and, for the frame being posed, its share of
/// the pose. A state with a blend tree hands out one pose source per clip of the tree, each with its part of that share.
/// </summary>
internal sealed class AnimatorStatePlayback(Animator owner, int layer) : IPoseSource
{
    private TreeClip[] _tree = [];
    private float[] _weights = [];
    private float _normalized;

    public AnimatorState State { get; private set; } = new();

    /// <summary>The length in seconds: the clip's, or the tree's clips' weighed by their shares.</summary>
    public float Length { get; private set; }

    /// <summary>The play time in lengths of the clip, unwrapped (1.5 is half-way through the second loop; 1 without length).</summary>
    public float NormalizedTime => Length > 0f ? _normalized : 1f;

    /// <summary>The normalised time before the last step, for the movement between the two.</summary>
    public float PreviousNormalizedTime { get; private set; }

    /// <summary>The time in the clip to pose at: wrapped for a looping state, held at the ends otherwise.</summary>
    public float SampleTime => SampleFraction(_normalized) * Length;

    public AnimatorStateInfo Info => new(State, NormalizedTime, Length);

    public AnimationClip Clip => State.Clip!;

    public int Layer { get; } = layer;

    public float PoseWeight { get; set; }

    public AnimationBlendMode BlendMode => AnimationBlendMode.Blend;

    /// <summary>The number of clips of the tree played (0 for a plain clip).</summary>
    public int TreeCount => State.BlendTree?.Children.Count ?? 0;

    public bool Drives(Transform target) => true;

    public void Start(AnimatorState state, float normalizedTime)
    {
        State = state;
        Weigh();
        _normalized = PreviousNormalizedTime = normalizedTime;
    }

    public void Advance(float delta)
    {
        Weigh();
        PreviousNormalizedTime = _normalized;
        if (Length > 0f)
            _normalized += delta * State.Speed / Length;
    }

    // The fraction of the clip posed at a normalised time: wrapped when looping, held otherwise.
    private float SampleFraction(float normalized) => State.Loop ? MathX.Repeat(normalized, 1f) : Math.Clamp(normalized, 0f, 1f);

    /// <summary>
    /// Adds the clips to pose with <paramref name="weight"/> of the pose shared between them; the state itself for a
    /// plain clip. Nothing is added for a state without clips.
    /// </summary>
    public void AddSamples(List<(IPoseSource Source, float Time)> samples, float weight)
    {
        PoseWeight = weight;
        if (!(weight > 0f))
            return;
        if (State.BlendTree is not { } tree)
        {
            if (State.Clip.Exists())
                samples.Add((this, SampleTime));
            return;
        }
        float fraction = SampleFraction(_normalized);
        for (int i = 0; i < tree.Children.Count; i++)
        {
            if (_weights[i] <= 0f || tree.Children[i]?.Clip is not { } clip || !clip.Exists())
                continue;
            TreeClip source = _tree[i];
            source.Clip = clip;
            source.PoseWeight = weight * _weights[i];
            samples.Add((source, fraction * clip.Length));
        }
    }

    /// <summary>The clips played with their shares of this state (the clip alone with 1 for a plain state).</summary>
    public int Clips(Span<(AnimationClip Clip, float Share)> into)
    {
        if (State.BlendTree is not { } tree)
        {
            if (!State.Clip.Exists() || into.Length == 0)
                return 0;
            into[0] = (State.Clip!, 1f);
            return 1;
        }
        int n = 0;
        for (int i = 0; i < tree.Children.Count && n < into.Length; i++)
            if (_weights[i] > 0f && tree.Children[i]?.Clip is { } clip && clip.Exists())
                into[n++] = (clip, _weights[i]);
        return n;
    }

    // The shares of a tree's clips at the parameters now, and the length they give; the pose sources grow with the tree.
    private void Weigh()
    {
        if (State.BlendTree is not { } tree)
        {
            Length = State.Clip.Exists() ? State.Clip!.Length : 0f;
            return;
        }
        int count = tree.Children.Count;
        if (_tree.Length < count)
        {
            Array.Resize(ref _weights, count);
            int old = _tree.Length;
            Array.Resize(ref _tree, count);
            for (int i = old; i < count; i++)
                _tree[i] = new TreeClip(Layer);
        }
        tree.Weigh(owner.GetTreeParameter(tree.Parameter), tree.Type == BlendTreeType.Cartesian2D ? owner.GetTreeParameter(tree.ParameterY) : 0f, _weights);
        float length = 0f;
        for (int i = 0; i < tree.Children.Count; i++)
            if (tree.Children[i]?.Clip is { } clip && clip.Exists())
                length += _weights[i] * clip.Length;
        Length = length;
    }

    private sealed class TreeClip(int layer) : IPoseSource
    {
        public AnimationClip Clip { get; set; } = null!;

        public int Layer { get; } = layer;

        public float PoseWeight { get; set; }

        public AnimationBlendMode BlendMode => AnimationBlendMode.Blend;

        public bool Drives(Transform target) => true;
    }
}
