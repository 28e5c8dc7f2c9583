namespace Stage;

/// <summary>What an animator layer is playing: the state's name, how far it has played and how long its clip is.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length)
    {
        _name = state.Name;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = state.Speed;
        Loop = state.Loop;
    }

    private readonly string? _name;

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string Name => _name ?? "";

    /// <summary>The stable hash of <see cref="Name"/>, as <see cref="Animator.Play(int, int, float)"/> takes it.</summary>
    public int NameHash => StableHash.Of(Name);

    /// <summary>The play time in lengths of the clip; it runs on past 1 (a state without length is at 1).</summary>
    public float NormalizedTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed { get; }

    /// <summary>Whether the state loops.</summary>
    public bool Loop { get; }

    /// <summary>Whether the state is the one named <paramref name="name"/>.</summary>
    public bool IsName(string name) => Name.Length > 0 && Name == name;
}
