namespace Stage;

/// <summary>
/// The playback of one clip in a <see cref="LegacyAnimation"/>, under a name: its time, speed, weight, layer,
/// blending, wrapping and the transforms it is limited to.
/// </summary>
public sealed class AnimationState : IPoseSource
{
    private readonly List<(Transform Root, bool Recursive)> _mixing = new();
    private float _fadeTarget;
    private float _fadeRate;
    private bool _fading;
    private bool _stopWhenFaded;

    internal AnimationState(LegacyAnimation owner, AnimationClip clip, string name)
    {
        Owner = owner;
        Clip = clip;
        Name = name;
    }

    internal LegacyAnimation Owner { get; }

    /// <summary>The name the state was added under.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; internal set; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Whether the state plays: its time moves on and it takes part in the pose.</summary>
    public bool Enabled { get; set; }

    /// <summary>The layer; higher layers take their share of the pose first.</summary>
    public int Layer { get; set; }

    /// <summary>The play time in seconds; it runs past the clip's length when wrapping.</summary>
    public float Time { get; set; }

    /// <summary>The play time in lengths of the clip (0 for a clip without length).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>How fast the time moves; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state's share of the pose, 0..1; setting it stops a fade.</summary>
    public float Weight
    {
        get => WeightValue;
        set
        {
            WeightValue = value;
            _fading = false;
        }
    }

    internal float WeightValue { get; private set; }

    float IPoseSource.PoseWeight => WeightValue;

    bool IPoseSource.Drives(Transform target) => Drives(target);

    /// <summary>How the state combines with the others.</summary>
    public AnimationBlendMode BlendMode { get; set; }

    /// <summary>What happens past the clip's ends; Default takes the clip's or the component's mode.</summary>
    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>
    /// Limits the state to <paramref name="mix"/> (and, when <paramref name="recursive"/>, everything below it); a state
    /// without mixing transforms drives every transform its clip names. Adding one twice changes nothing.
    /// </summary>
    public void AddMixingTransform(Transform mix, bool recursive = true)
    {
        if (!mix.Exists())
            return;
        int index = _mixing.FindIndex(m => m.Root == mix);
        if (index >= 0)
            _mixing[index] = (mix, recursive);
        else
            _mixing.Add((mix, recursive));
    }

    /// <summary>Whether the state may drive <paramref name="target"/>.</summary>
    internal bool Drives(Transform target)
    {
        if (_mixing.Count == 0)
            return true;
        foreach ((Transform root, bool recursive) in _mixing)
            if (root.Exists() && (target == root || (recursive && target.IsChildOf(root))))
                return true;
        return false;
    }

    /// <summary>The wrap mode in force: the state's, else the clip's, else the component's, else Once.</summary>
    internal AnimationWrapMode EffectiveWrapMode
    {
        get
        {
            if (WrapMode != AnimationWrapMode.Default)
                return WrapMode;
            if (Clip.WrapMode != AnimationWrapMode.Default)
                return Clip.WrapMode;
            return Owner.WrapMode != AnimationWrapMode.Default ? Owner.WrapMode : AnimationWrapMode.Once;
        }
    }

    /// <summary>Moves the weight to <paramref name="target"/> over <paramref name="seconds"/>; optionally stops the state when it reaches 0.</summary>
    internal void FadeTo(float target, float seconds, bool stopWhenFaded)
    {
        _fadeTarget = target;
        _fadeRate = MathF.Abs(target - WeightValue) / seconds;
        _fading = true;
        _stopWhenFaded = stopWhenFaded;
    }

    /// <summary>Stops the state and rewinds it.</summary>
    internal void Stop()
    {
        Enabled = false;
        Time = 0f;
        WeightValue = 0f;
        _fading = false;
    }

    /// <summary>A state played backwards from its start begins at its end, so that it has something to play.</summary>
    internal void StartPlaying()
    {
        Enabled = true;
        if (Speed < 0f && Time <= 0f)
            Time = Length;
    }

    /// <summary>
    /// Moves the fade on, gives the clip time to pose at (the current time, wrapped) and then moves the time on.
    /// <paramref name="ends"/> tells that a state played once has reached its end and stops after this pose.
    /// </summary>
    internal float Advance(float delta, out bool ends)
    {
        ends = false;
        if (_fading)
        {
            WeightValue = MathX.MoveTowards(WeightValue, _fadeTarget, _fadeRate * delta);
            if (WeightValue == _fadeTarget)
            {
                _fading = false;
                if (_stopWhenFaded && _fadeTarget <= 0f)
                {
                    Stop();
                    return 0f;
                }
            }
        }

        float length = Length;
        float sample;
        switch (EffectiveWrapMode)
        {
            case AnimationWrapMode.Loop:
                sample = MathX.Repeat(Time, length);
                break;
            case AnimationWrapMode.PingPong:
                sample = MathX.PingPong(Time, length);
                break;
            case AnimationWrapMode.ClampForever:
                sample = Math.Clamp(Time, 0f, length);
                break;
            default:
                sample = Math.Clamp(Time, 0f, length);
                ends = Speed > 0f ? Time >= length : Speed < 0f && Time <= 0f;
                break;
        }
        Time += delta * Speed;
        return sample;
    }
}
