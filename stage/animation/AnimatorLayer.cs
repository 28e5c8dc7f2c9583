namespace Stage;

/// <summary>One layer of an animator controller: its states, the one it starts in and its share of the pose.</summary>
public sealed class AnimatorLayer
{
    /// <summary>The name the layer is found by.</summary>
    public string Name = "";

    /// <summary>The starting share of the pose, 0..1; the first layer always counts in full.</summary>
    public float Weight = 1f;

    /// <summary>The name of the state the layer starts in; empty for its first state.</summary>
    public string DefaultState = "";

    /// <summary>The states.</summary>
    public List<AnimatorState> States = new();

    /// <summary>Transitions tested from whatever state plays, before that state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions = new();

    /// <summary>Whether the layer has an inverse-kinematics pass (see <see cref="Animator"/>).</summary>
    public bool IKPass;
}
